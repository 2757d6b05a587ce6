using System.Reflection;
using System.Text.Json;

namespace Velmora.Bake;

/// <summary>Marks a static method that returns a model's shape. <c>TeddyBear</c> becomes the model teddy_bear.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ModelAttribute : Attribute
{
    /// <summary>How many fragments it breaks into.</summary>
    public int Pieces { get; init; } = 12;

    /// <summary>How many degrees the preview camera stands round from the front, towards +X.</summary>
    public float Turn { get; init; } = 25;

    /// <summary>How many degrees the preview camera looks down.</summary>
    public float Tilt { get; init; } = 14;
}

/// <summary>A method marked with <see cref="ModelAttribute"/>.</summary>
public sealed record ModelRecipe(string Id, string Family, ModelAttribute Settings, Func<Shape> Sculpt)
{
    public static IReadOnlyList<ModelRecipe> All { get; } =
    [
        .. from type in typeof(ModelRecipe).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
        let settings = method.GetCustomAttribute<ModelAttribute>()
        where settings != null
        let id = JsonNamingPolicy.SnakeCaseLower.ConvertName(method.Name)
        orderby id
        select new ModelRecipe(id, type.Name, settings, method.CreateDelegate<Func<Shape>>()),
    ];
}
