namespace Velmora.Crafting;

/// <summary>Shows what the order asks for: who wants it, in words, and as dabs of the colours and the pattern.</summary>
public class PaintTaskView : BindableComponent<Mechanics>
{
    public Label? TaskDescriptionLabel;
    public Image? Character;
    public Image SpecificColorImage = null!;
    public Image SpecificColorImageAdditional = null!;

    /// <summary>The dab in the pattern's colour. It holds a sample of the coat, and on that the pattern.</summary>
    public Image BrushColorImage = null!;
    public Graphic BrushBorderMask = null!;
    public Image BrushMask = null!;

    public Sprite? SpecificColorSprite;
    public Sprite? AnyColorSprite;

    protected override void OnBind()
    {
        this.SetActive(false);
        SetupViewComponents();
    }

    private static Color ToColor(ColorInfo? info) => info is null ? Color.White : ToColor(info.color);

    private void SetupViewComponents()
    {
        var (config, mode) = (Model.Config, Model.Config.PaintMode);
        if (!Enum.IsDefined(mode))
            throw new ArgumentOutOfRangeException(nameof(config.PaintMode), mode, "Unknown paint mode.");

        TaskDescriptionLabel?.Text = Model.GetPaintUseText() ?? "";

        var character = (config.Payload as Order)?.CharacterInfo;
        Character?.Object.Parent!.Active = character is not null;
        if (character is not null)
            BindImage(character, Character);

        ShowDab(SpecificColorImage, shown: true, mode.IsColorRequired() ? config.PaintColor : null);
        ShowDab(SpecificColorImageAdditional, shown: mode == PaintMode.TwoColors, config.PaintColor2);
        var patternColor = mode.IsSecondColorRequired() ? config.PaintColor2 : null;
        ShowDab(BrushColorImage, shown: mode.IsBrushRequired(), patternColor);
        if (mode.IsBrushRequired())
            ShowPattern(ResourcesHelper.LoadPaintBrush(config.PaintBrushId!), ToColor(config.PaintColor), patternColor);
    }

    /// <summary>Without a colour the dab says that any will do.</summary>
    private void ShowDab(Image dab, bool shown, ColorInfo? color)
    {
        dab.SetActive(shown);
        (dab.Sprite, dab.Color) = (color is null ? AnyColorSprite : SpecificColorSprite, ToColor(color));
    }

    private void ShowPattern(BrushData? brush, Color coat, ColorInfo? color)
    {
        var coatIsPale = coat.R + 2 * coat.G + coat.B > 2.8f;
        BrushBorderMask.Color = coat;
        // The stamp itself, which is white and takes a tint as the coloured icon would not.
        BrushMask.Sprite = brush?.DecalTexture is { } stamp ? new(stamp) : null;
        BrushMask.Color = color is null && coatIsPale ? Palette.Ink : ToColor(color);
    }
}
