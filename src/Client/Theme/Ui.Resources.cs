namespace Velmora.Client;

// Amounts of energy and fame.
public static partial class Ui
{
    /// <summary>A <see cref="ResourceHolderView"/>: the resource's icon and an outlined number.</summary>
    public static SceneObject ResourceAmount(string name, float size)
    {
        var view = new ResourceHolderView();
        return Row(
                size / 12,
                Picture("Icon", size * 1.25f, size * 1.25f).As(out view.Icon),
                OutlinedCaption("Amount", size).As(out view.Amount)
            )
            .Named(name)
            .With(view);
    }
}
