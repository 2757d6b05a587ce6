/*
 * Turns one baked model into a JSON record, a JSON descriptor of its contacts, a .glb and two
 * PNGs. Write derives the paths from the recipe's id, and the record holds them without the
 * extensions that are added on output. The outputs are tied by name: the solid and the fragments
 * are called the same in the record, the descriptor and the .glb.
 */
using System.Text.Json;

namespace Velmora.Bake;

/// <summary>The files that the game loads a model from.</summary>
public static class ModelFiles
{
    /// <summary>How much of a preview's width the model may fill.</summary>
    private const float PreviewFill = 0.92f;

    /// <summary>
    /// The fixed newline gives the same text on every platform; the default follows the machine.
    /// </summary>
    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true, NewLine = "\n" };

    public static string RecordPath(string id) => $"Data/Models/{id}";

    public static void Write(ModelRecipe recipe, BakedModel model, JobOutput output)
    {
        var path = $"Models/{recipe.Id}";
        var camera = new Vector3(recipe.Settings.Tilt, 180 + recipe.Settings.Turn, 0);
        var record = new
        {
            Model = path,
            Descriptor = $"{path}Descriptor",
            Masks = $"{path}Masks",
            NormalMap = $"{path}Normal",
            SolidMesh = GlbWriter.SolidName,
            PreviewRotationMode = "FrontLeft",
            PreviewModelRotation = Json(camera),
            PreviewModelExpand = PreviewExpand(model.Solid, camera),
            SurfaceArea = model.Solid.Geometry.Area,
            Fragments = model.Broken.Fragments.Select(fragment => new
            {
                FragmentName = fragment.Name,
                fragment.Volume,
            }),
        };
        var pairs = model.Broken.Contacts.Select(contact => new
        {
            contact.Frag1,
            contact.Frag2,
            Normal = Json(contact.Normal),
            NormalPos = Json(contact.NormalPos),
            contact.Area,
        });

        output.Write($"{RecordPath(recipe.Id)}.json", JsonSerializer.Serialize(record, Readable));
        output.Write($"{record.Descriptor}.json", JsonSerializer.Serialize(new { Pairs = pairs }, Readable));
        output.Write($"{record.Model}.glb", GlbWriter.Write(recipe.Id, model));
        output.Write($"{record.Masks}.png", model.MasksPng);
        output.Write($"{record.NormalMap}.png", model.NormalMapPng);
    }

    /// <summary>
    /// System.Text.Json skips fields by default, and Vector3 keeps X, Y and Z in fields, so a bare
    /// vector would come out as an empty object.
    /// </summary>
    private static object Json(Vector3 v) =>
        new
        {
            x = v.X,
            y = v.Y,
            z = v.Z,
        };

    /// <summary>A preview frames the model's width and height whichever way its camera looks; this makes up the difference.</summary>
    private static float PreviewExpand(ModelMesh solid, Vector3 cameraAngles)
    {
        var angles = Vector3.DegreesToRadians(cameraAngles);
        var toCamera = Quaternion.Inverse(Quaternion.CreateFromYawPitchRoll(angles.Y, angles.X, angles.Z));
        // Reach is measured from the origin, not from the middle of the bounds, so an off-centre
        // model counts by its farther side. Max throws if there are no positions.
        var reach = solid
            .Positions.Select(p => Vector3.Abs(Vector3.Transform(p, toCamera)))
            .Max(p => Math.Max(p.X, p.Y));
        var size = solid.Geometry.Bounds.Size;
        // With a reach of 0.46 the frame must be 2 * 0.46 / 0.92 = 1 wide; if the larger side is
        // 0.8, the answer is 0.2. It is negative when the view needs less than that side.
        return 2 * reach / PreviewFill - Math.Max(size.X, size.Y);
    }
}
