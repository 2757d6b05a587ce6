namespace Velmora.Presentation;

/// <summary>Animates the colour of an interface graphic.</summary>
public sealed class AutoColor : AutoValueAnimation<Color>
{
    /// <summary>This object's, unless set.</summary>
    public Graphic? target;
    public Algorithm algorithm;

    /// <summary>The target's own colour, to which the ends are added or by which they are multiplied.</summary>
    public Color original;

    /// <summary>Graphics whose colours become the ends whenever this is enabled.</summary>
    public Graphic? grabColorFrom,
        grabColorTo;
    public bool IgnoreAlphaFrom,
        IgnoreAlphaTo;

    public AutoColor() => (From, To) = (Color.White, Color.Black);

    public enum Algorithm
    {
        Replace,
        Add,
        Multiply,
    }

    public override Color Current
    {
        get => Target.Color;
        set => Target.Color = value;
    }

    private Graphic Target => target ??= Object.Get<Graphic>();

    public void SetCurrentValueFromRange(bool getValueFromStart) => Current = getValueFromStart ? From : To;

    protected override void OnStart()
    {
        GrabColor();
        base.OnStart();
    }

    protected override void OnEnable()
    {
        GrabColor();
        base.OnEnable();
    }

    protected override Color ValueAt(float lerp01) =>
        algorithm switch
        {
            Algorithm.Add => Color.Lerp(original + From, original + To, lerp01),
            Algorithm.Multiply => Color.Lerp(original * From, original * To, lerp01),
            _ => Color.Lerp(From, To, lerp01),
        };

    private void GrabColor()
    {
        if (grabColorFrom != null)
            From = IgnoreAlphaFrom ? grabColorFrom.Color.WithAlpha(From.A) : grabColorFrom.Color;
        if (grabColorTo != null)
            To = IgnoreAlphaTo ? grabColorTo.Color.WithAlpha(To.A) : grabColorTo.Color;
        else
            original = Current;
    }
}
