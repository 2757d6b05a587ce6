using System.Reflection;
using System.Text.Json;

namespace Velmora.Bake;

/// <summary>Marks a static method that returns a model's shape. <c>TeddyBear</c> becomes the model teddy_bear.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ModelAttribute : Attribute
{
    /// <summary>How many fragments it breaks into.</summary>
    public int Pieces { get; init; } = 12;

    /// <summary>
    /// Names a <c>Point[]</c> field beside the recipe that fixes the fragments, as the seeds of their Voronoi cells in the
    /// finished model's space. Without it they are searched for, and a processor that rounds differently finds others.
    /// </summary>
    public string? Seeds { get; init; }

    /// <summary>How many degrees the preview camera stands round from the front, towards +X.</summary>
    public float Turn { get; init; } = 25;

    /// <summary>How many degrees the preview camera looks down.</summary>
    public float Tilt { get; init; } = 14;
}

/// <summary>A method marked with <see cref="ModelAttribute"/>.</summary>
public sealed class ModelRecipe(MethodInfo method)
{
    public static IReadOnlyList<ModelRecipe> All { get; } =
    [
        .. from type in typeof(ModelRecipe).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
        where method.IsDefined(typeof(ModelAttribute))
        orderby method.Name
        select new ModelRecipe(method),
    ];

    public string Id => JsonNamingPolicy.SnakeCaseLower.ConvertName(method.Name);

    /// <summary>The name of the class, and so of the file, that the recipe is in.</summary>
    public string Family => method.DeclaringType!.Name;

    public ModelAttribute Settings { get; } = method.GetCustomAttribute<ModelAttribute>()!;

    public Vector3[]? FixedSeeds =>
        Settings.Seeds == null
            ? null
            : Array.ConvertAll(
                (Point[])method.DeclaringType!.GetField(Settings.Seeds)!.GetValue(null)!,
                seed => seed.Vector
            );

    public Shape Sculpt() => method.CreateDelegate<Func<Shape>>()();
}
