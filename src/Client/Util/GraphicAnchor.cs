namespace Velmora.Client;

/// <summary>Makes a graphic elsewhere in the interface, even on another canvas, follow this object's rectangle.</summary>
public sealed class GraphicAnchor : Element
{
    public Graphic? graphic;
    public bool grabTransform = true;

    /// <summary>Copies the target's colour to this object's own graphic.</summary>
    public bool grabColor;

    /// <summary>Imposes <see cref="color"/>. A new target first hands its own colour over.</summary>
    public bool replaceColor = true;
    public Color color = Color.White;

    /// <summary>Copies the target's sprite to this object's own image.</summary>
    public bool grabImage;

    private Graphic? lastGraphic;

    public void SyncActive() => graphic?.SetActive(Object.ActiveInHierarchy);

    protected override void OnEnable()
    {
        if (graphic is null)
            return;

        graphic.SetActive(true);
        GrabLook(graphic);
        if (replaceColor)
            graphic.Color = color;
    }

    protected override void OnDisable()
    {
        if (grabTransform)
            graphic?.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (graphic is null)
            return;

        if (grabTransform)
            Lead(graphic.Rectangle);
        if (replaceColor && graphic != lastGraphic)
            color = graphic.Color;
        else if (replaceColor)
            graphic.Color = color;
        GrabLook(graphic);
        lastGraphic = graphic;
    }

    private void Lead(Rectangle follower)
    {
        Rectangle.Refresh();
        follower.AnchorMin = follower.AnchorMax = Pin.Center;
        (follower.Pivot, follower.Size) = (Rectangle.Pivot, Rectangle.Box.Size);
        follower.Refresh();
        (follower.Object.Position, follower.Object.Rotation) = (Object.Position, Object.Rotation);
        follower.Object.LocalScale = Object.WorldScale / (follower.Object.Parent?.WorldScale ?? Vector3.One);
    }

    private void GrabLook(Graphic target)
    {
        if (grabColor)
            Object.Get<Graphic>().Color = target.Color;
        if (grabImage)
            Object.Get<Image>().Sprite = (target as Image)?.Sprite;
    }
}
