namespace Velmora.Crafting;

/// <summary>
/// Scatters the pieces of an assembled model so that each has a way back: outwards first, then sideways to a free
/// place, and at last closer together again so that the view can stay close. A scatter in which two neighbours
/// already line up in the opening view is drawn again, for they would snap before the player has done anything.
/// </summary>
/// <param name="openingView">The direction in which the camera first looks, or none to take any scatter.</param>
public sealed class FragmentSpreader(
    AssemblyOrvik assembly,
    SpreadSettings settings,
    BoxCollider boxRay,
    Vector3? openingView = null
)
{
    /// <summary>Fresh scatters drawn at most, after the first, while neighbours line up. The roomiest is kept.</summary>
    private const int Redraws = 8;

    /// <summary>
    /// How far apart across the view two neighbours must look, as a share of the scatter's half-diagonal. The camera
    /// frames at least that half-diagonal in half its height, and a snap takes pieces within a thirty-sixth of that;
    /// this keeps them about three times as far apart.
    /// </summary>
    private const float LinedUpShare = 0.08f;

    private const int SidewaysTries = 25;
    private const int BoxTries = 10;
    private const int UntangleRounds = 100;
    private const float UntangleStep = 0.1f;
    private const float LooseningShare = 0.04f;
    private const float NoNeighbourDistance = 100_000_000;

    private readonly SpreadRules rules = new();

    private List<Fragment> Pieces => assembly.Fragments;

    public void RandomizeFragments()
    {
        var start = Pieces.ConvertAll(piece => (piece, piece.Pos));
        var (best, bestRoom) = (start, float.NegativeInfinity);
        for (var draw = 0; draw <= Redraws; draw++)
        {
            if (draw > 0)
                PutBack(start);
            Scatter();

            var room = RoomAcrossOpeningView();
            if (room >= 1)
                return;
            if (room > bestRoom)
                (best, bestRoom) = (Pieces.ConvertAll(piece => (piece, piece.Pos)), room);
        }
        PutBack(best);
    }

    /// <summary>
    /// How far apart across the opening view the two pieces of the closest open pair look, as a share of the
    /// distance at which they count as lined up. Infinite without an opening view or an open pair.
    /// </summary>
    public float RoomAcrossOpeningView()
    {
        if (openingView is not { } view || Pieces.Count == 0)
            return float.PositiveInfinity;

        var along = Vector3.Normalize(view);
        var near = AssemblyHelper.Union(Pieces, piece => piece.Renderer.Bounds).Extents.Length() * LinedUpShare;
        return assembly
            .Pairs.Where(pair => !pair.Snapped)
            .Select(pair => pair.Fragment1.Pos - pair.Fragment2.Pos)
            .Select(apart => (apart - along * Vector3.Dot(apart, along)).Length() / near)
            .DefaultIfEmpty(float.PositiveInfinity)
            .Min();
    }

    private void PutBack(List<(Fragment Piece, Vector3 Place)> scatter)
    {
        Pieces.Clear();
        foreach (var (piece, place) in scatter)
        {
            piece.Object.Position = place;
            Pieces.Add(piece);
        }
    }

    private void Scatter()
    {
        assembly.FindOrvikCenter();
        InitialSpread();

        foreach (var piece in Pieces)
        {
            if (SpreadUsingNormal(piece, GenerateSpreadNormal(piece)))
                continue;
            GenerateSpreadRules(piece);
            SpreadUsingRules(piece);
        }

        for (var axis = 0; axis < 3; axis++)
            NormalizeDistance(axis, settings.MaxFragAxisDistance[axis]);
        ValidateFinalSpread();
    }

    /// <summary>The direction away from the piece's neighbours; none, so any direction, for a piece without any.</summary>
    public Vector3 GenerateSpreadNormal(Fragment piece)
    {
        var contacts = assembly.OpenContacts(piece).ToList();
        if (contacts.Count == 0)
            return Vector3.Zero;

        var mean = AssemblyHelper.Mean(contacts, contact => -contact.Normal);
        return mean.AlmostEqual(Vector3.Zero) ? -contacts[0].Normal : mean;
    }

    /// <summary>Closes every gap along the axis that is wider than allowed.</summary>
    public void NormalizeDistance(int axis, float maxDistance)
    {
        if (maxDistance == 0)
            return;

        var sorted = Pieces.OrderBy(piece => piece.Renderer.Bounds.Center[axis]).ToList();
        Pieces.Clear();
        Pieces.AddRange(sorted);
        for (var i = 1; i < Pieces.Count; i++)
        {
            var excess = Pieces[i].Renderer.Bounds.Min[axis] - Pieces[i - 1].Renderer.Bounds.Max[axis] - maxDistance;
            if (excess <= 0)
                continue;
            foreach (var piece in Pieces.Skip(i))
                piece.Object.Position -= Vector3.Zero.WithElement(axis, excess);
        }
    }

    /// <summary>Loosens the pieces about the assembly's centre, a little at a time, until none overlaps another.</summary>
    public void ValidateInitialSpread()
    {
        for (var round = 0; round < UntangleRounds && Pieces.Exists(piece => Collides(piece, piece.Pos)); round++)
            MoveOutwards(LooseningShare);
    }

    /// <summary>Eases all pieces outwards until the first one that overlaps another is free.</summary>
    public void ValidateFinalSpread()
    {
        if (Pieces.Find(piece => Collides(piece, piece.Pos)) is not { } stuck)
            return;

        // Pieces that lie in the same direction from the middle never come apart this way.
        assembly.FindOrvikCenter();
        for (var round = 0; round < UntangleRounds && Collides(stuck, stuck.Pos); round++)
        {
            foreach (var piece in Pieces)
                piece.Object.Position += OffsetFromCenter(piece).Normalized * UntangleStep;
        }
    }

    private void InitialSpread() => MoveOutwards(settings.InitialFracCoef);

    private void MoveOutwards(float share)
    {
        foreach (var piece in Pieces)
            piece.Object.Position += OffsetFromCenter(piece) * share;
    }

    private bool SpreadUsingNormal(Fragment piece, Vector3 normal)
    {
        for (var i = 0; i < SidewaysTries; i++)
        {
            var radius = Dice.Range(settings.MinSpreadDistance, settings.MaxSpreadDistance);
            var place = AssemblyHelper.RandomPointOnPlane(piece.Pos, normal, radius);
            if (!Collides(piece, place) && FragmentHaveClearSight(piece, place))
            {
                piece.Object.Position = place;
                return true;
            }
        }
        return false;
    }

    private void GenerateSpreadRules(Fragment piece)
    {
        rules.Clear(settings.MaxSpreadDistance);
        foreach (var contact in assembly.OpenContacts(piece))
        {
            var apart = contact.Partner.Renderer.Bounds.Center - piece.Renderer.Bounds.Center;
            rules.Respect(-contact.Normal, contact.Pair.GetPairVector(piece) + apart);
        }
    }

    /// <summary>Takes the random place that is furthest from the neighbours, unless something is in the way there.</summary>
    private void SpreadUsingRules(Fragment piece)
    {
        var (best, clearance, collides) = (piece.Pos, float.NegativeInfinity, false);
        for (var i = 0; i < BoxTries; i++)
        {
            var place = piece.Pos + rules.RandomOffset();
            var distance = GetMinDistance(piece, place);
            if (distance > clearance)
                (best, clearance, collides) = (place, distance, Collides(piece, place));

            if (settings.MinSpreadDistance <= 0 || clearance >= settings.MinSpreadDistance && !collides)
            {
                piece.Object.Position = best;
                return;
            }
        }

        if (!collides)
            piece.Object.Position = best;
    }

    /// <summary>How far the place is from the nearest of the piece's neighbours; very far without any.</summary>
    public float GetMinDistance(Fragment piece, Vector3 place) =>
        assembly
            .OpenContacts(piece)
            .Select(contact => Vector3.Distance(place, contact.Partner.Pos))
            .DefaultIfEmpty(NoNeighbourDistance)
            .Min();

    private bool FragmentHaveClearSight(Fragment piece, Vector3 place) =>
        assembly
            .OpenContacts(piece)
            .All(contact =>
                contact.Faces(place, contact.Partner.Pos)
                && AssemblyHelper.PairHaveClearSight(
                    contact.Pair,
                    place,
                    contact.Partner.Pos,
                    Pieces,
                    boxRay,
                    other => other.Pos
                )
            );

    private bool Collides(Fragment piece, Vector3 place) =>
        Pieces.Exists(other => other != piece && AssemblyHelper.CheckCollision(piece, place, other, other.Pos));

    private Vector3 OffsetFromCenter(Fragment piece) => piece.Renderer.Bounds.Center - assembly.Center;
}
