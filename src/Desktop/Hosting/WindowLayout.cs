namespace Velmora.Desktop;

/// <summary>Where the 9:16 play area lies in a window of a given size in pixels.</summary>
public readonly record struct WindowLayout(int Width, int Height)
{
    /// <summary>As large as fits, centred; counted from the window's bottom-left corner.</summary>
    public TexelRect PlayArea
    {
        get
        {
            var shape = Engine.PlayArea.LayoutSize;
            var size = Vector2.Max(Vector2.Round(shape * MathF.Min(Width / shape.X, Height / shape.Y)), Vector2.One);
            var (width, height) = ((int)size.X, (int)size.Y);
            return new((Width - width) / 2, (Height - height) / 2, width, height);
        }
    }

    public int TopMargin => Height - PlayArea.Y - PlayArea.Height;

    /// <summary>From window pixels, counted from the top-left corner, to the game's screen points.</summary>
    public Vector2 ToPlayArea(Vector2 pixel) => new(pixel.X - PlayArea.X, Height - pixel.Y - PlayArea.Y);
}
