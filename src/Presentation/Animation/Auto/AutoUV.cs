namespace Velmora.Presentation;

/// <summary>Animates which part of its sprite a <see cref="MeshImage"/> shows.</summary>
public sealed class AutoUV : AutoValueAnimation<Rect>
{
    /// <summary>This object's, unless set.</summary>
    public MeshImage? target;

    public override Rect Current
    {
        get => Target.SpriteRect;
        set => Target.SpriteRect = value;
    }

    private MeshImage Target => target ??= Object.Get<MeshImage>();

    protected override Rect ValueAt(float lerp01) => LerpUnclamped(From, To, lerp01);
}
