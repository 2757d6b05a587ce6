namespace Velmora.Bench;

/// <summary>
/// Sits in the game's own process and changes nothing. For each <see cref="Sight"/> that comes into view it prints when
/// that frame was on the screen, and where to click.
/// </summary>
internal sealed class Onlooker : Component
{
    /// <summary>A button is told of only when it has had the time to come to rest.</summary>
    private const int FramesToSettle = 45;

    private static readonly Sight[] Sights = Enum.GetValues<Sight>();

    private readonly int[] framesInView = new int[Sights.Length];

    /// <summary>The toy has been spread out, or made ready for the brush.</summary>
    public static bool IsRunReady =>
        World.Running<AssembleMechanics3dView>() is [{ AssembleController.Ready: true }]
        || World.Running<AbstractSurface3dView>() is [{ Strokes.PaintableTexture: not null }];

    protected override void OnCreate() => StartRoutine(Watch());

    private static bool Shows(Sight sight, Player player) =>
        sight switch
        {
            Sight.FirstScreen => World.Running<LoadingScene>().Count == 0 && !player.InputApi.Lock.Get(),
            Sight.PlayableRun => IsRunReady && !player.InputApi.Lock.Get(),
            _ => ButtonOf(sight) is not null,
        };

    private static Button? ButtonOf(Sight sight) =>
        Candidates(sight)
            .FirstOrDefault(button =>
                button.IsUsable
                && FilteredInputModule.Current?.Pick(button.Rectangle.ScreenCenter)?.FindAbove<Button>() == button
            );

    private static IEnumerable<Button> Candidates(Sight sight) =>
        sight switch
        {
            Sight.Order => World
                .Running<OrderView>()
                .Where(card => card.Model is { Started: false, StartForVideoAd: false })
                .SelectMany(card => new[] { card.CommonOrder, card.Special, card.ItemButton }),
            Sight.Letter => World.Running<OrderLetterView>().Select(letter => letter.Button),
            Sight.ExitButton => World.Running<CommonMechanicsUiView>().Select(run => run.ExitButton),
            Sight.ExitQuestion => World.Running<MechanicsExitView>().Select(question => question.ExitButton),
            _ => [],
        };

    private IEnumerable<Wait> Watch()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (GameManager.Instance is { Started: true } && !World.Paused)
                foreach (var sight in Sights)
                    LookFor(sight);
        }
    }

    private void LookFor(Sight sight)
    {
        var frames = framesInView[(int)sight] = Shows(sight, GameManager.Player!) ? framesInView[(int)sight] + 1 : 0;
        var button = ButtonOf(sight);
        if (frames != (button is null ? 1 : FramesToSettle))
            return;

        // This clock is the machine's, so it means the same in the process that reads it.
        var (time, spot) = (Stopwatch.GetTimestamp(), button?.Rectangle.ScreenCenter ?? default);
        Console.WriteLine($"{sight} {time} {(int)spot.X} {PlayArea.Height - (int)spot.Y}");
    }
}
