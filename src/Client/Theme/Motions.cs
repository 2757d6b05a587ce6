namespace Velmora.Client;

/// <summary>
/// The stock clips. A path names the child that moves; the empty path is the animated object itself. Each clip is new,
/// so a screen can chain tracks of its own onto it.
/// </summary>
public static class Motions
{
    /// <summary>For what stands between the player and a run.</summary>
    public const float Brisk = 0.095f;
    public const float Quick = 0.15f;
    public const float Normal = 0.28f;
    public const float Slow = 0.4f;

    /// <summary>For a <see cref="Ui.Popup"/>: the backdrop dims and the panel springs up.</summary>
    public static Clip PopupShow(string name = AnimationNames.Show) =>
        new Clip(name)
            .Fade(Ui.BackdropPath, (0, 0), (Normal, 1, Ease.OutQuad))
            .Fade(Ui.PanelPath, (0, 0), (0.1f, 1, Ease.OutQuad))
            .Scale(Ui.PanelPath, (0, 0.7f), (0.36f, 1, Ease.OutBack))
            .MoveY(Ui.PanelPath, (0, -90), (0.36f, 0, Ease.OutCubic));

    /// <summary>The way back. It shields the buttons, so that a second tap cannot choose anew.</summary>
    public static Clip PopupHide(string name = AnimationNames.Hide, float seconds = 0.22f) =>
        new Clip(name)
            .Animate(Ui.ShieldPath, Channel.Active, (0, 1))
            .Fade(Ui.BackdropPath, (seconds / 4, 1), (seconds, 0))
            .Fade(Ui.PanelPath, (seconds / 2, 1), (seconds, 0, Ease.InQuad))
            .Scale(Ui.PanelPath, (0, 1), (seconds, 0.7f, Ease.InBack));

    /// <summary>A hide in half the time, for a popup whose button starts a run: the player is waiting for that.</summary>
    public static Clip PopupHideBriskly() => PopupHide(seconds: Brisk);

    /// <summary>Fades in while it travels to its place from an offset.</summary>
    public static Clip SlideIn(string name, string path, float x, float y) =>
        new Clip(name)
            .Fade(path, (0, 0), (Quick, 1, Ease.OutQuad))
            .MoveX(path, (0, x), (Slow, 0, Ease.OutBack))
            .MoveY(path, (0, y), (Slow, 0, Ease.OutBack));

    public static Clip SlideOut(string name, string path, float x, float y) =>
        new Clip(name)
            .Fade(path, (0.05f, 1), (0.2f, 0, Ease.InQuad))
            .MoveX(path, (0, 0), (0.2f, x, Ease.InCubic))
            .MoveY(path, (0, 0), (0.2f, y, Ease.InCubic));

    public static Clip FadeIn(string name, string path = "") => new Clip(name).Fade(path, (0, 0), (Normal, 1));

    public static Clip FadeOut(string name, string path = "", float seconds = Quick) =>
        new Clip(name).Fade(path, (0, 1), (seconds, 0));

    public static Clip Grow(string name, string path = "") =>
        new Clip(name).Scale(path, (0, 0), (Slow, 1, Ease.OutBack));

    public static Clip Shrink(string name, string path = "") =>
        new Clip(name).Scale(path, (0, 1), (0.2f, 0, Ease.InBack));

    /// <summary>A glad little jump in size.</summary>
    public static Clip Bounce(string name, string path = "") =>
        new Clip(name).Scale(path, (0, 1), (0.09f, 1.14f, Ease.OutQuad), (Normal, 1, Ease.OutBack));

    /// <summary>A shake of the head.</summary>
    public static Clip Shake(string name, string path = "") =>
        new Clip(name).MoveX(path, (0, 0), (0.06f, -18), (0.15f, 15), (0.24f, -10), (0.32f, 5), (Slow, 0));

    public static Clip Pulse(string name = "Pulse", string path = "") =>
        new Clip(name) { Loops = true }.Scale(path, (0, 1), (0.6f, 1.07f), (1.2f, 1));

    public static Clip Spin(float seconds, string name = "Spin", string path = "") =>
        new Clip(name) { Loops = true }.Turn(path, (0, 0), (seconds, -360, Ease.Linear));
}
