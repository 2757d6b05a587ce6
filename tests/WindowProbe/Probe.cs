/*
 * Builds a small canvas of widgets, then turns events, lifecycle callbacks and polled input into
 * lines of text that a reader of the output can wait for. OnCreate attaches the widgets and their
 * handlers, OnStart reports the video memory and starts a looping tone, and OnUpdate checks each
 * frame for what is polled rather than raised as an event.
 */
using System.Numerics;

namespace Velmora.WindowProbe;

/// <summary>
/// Stands in for the game in the real window, and tells standard output what reaches it. It has a button in the
/// top-left and bottom-right corners of the play area, and a text field in the middle.
/// </summary>
internal sealed class Probe : Component
{
    private const int ToneHertz = 440;

    protected override void OnCreate()
    {
        Object.Add<FilteredInputModule>();
        var canvas = Object.AddChild("Canvas");
        canvas.Add<Canvas>();
        Widget(canvas, new(0, 1)).Add<Button>().Clicked += () => Console.WriteLine("click top-left");
        Widget(canvas, new(1, 0)).Add<Button>().Clicked += () => Console.WriteLine("click bottom-right");

        var field = Widget(canvas, new(0.5f));
        field.Add(new InputField { Label = field.AddChild("Text").Add<Label>() }).EditEnded += text =>
            Console.WriteLine($"typed {text}");
        PlayArea.Resized += () => Console.WriteLine($"size {PlayArea.Width}x{PlayArea.Height}");
    }

    protected override void OnStart()
    {
        Console.WriteLine($"video memory {SceneRendering.Current.Renderer.VideoMemoryMegabytes?.ToString() ?? "?"}");
        // One second of samples holds exactly 440 whole periods, so the loop's end meets its start
        // without a jump.
        var tone = Enumerable
            .Range(0, SoundMixer.SampleRate)
            .Select(i => (short)(8000 * Math.Sin(Math.Tau * ToneHertz * i / SoundMixer.SampleRate)));
        Object.Add(new SoundSource { Clip = new("Tone", [.. tone], SoundMixer.SampleRate), Loop = true }).Play();
    }

    protected override void OnUpdate()
    {
        // Equality rather than "at least" keeps this from repeating on later frames.
        if (Frame.Count == 20)
            Console.WriteLine("ready");
        if (Input.WasReleased(Key.Escape))
            Console.WriteLine("back");
        // The pattern needs exactly one touch, so a second finger suppresses the line.
        if (Input.IsTyping && Input.Touches is [{ Phase: TouchPhase.Ended }])
            Console.WriteLine("typing");
    }

    protected override void OnPause(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");

    protected override void OnQuit() => Console.WriteLine("quit");

    /// <summary>
    /// Place runs from 0 to 1 with y upwards: (0, 1) is top-left.
    /// </summary>
    private static SceneObject Widget(SceneObject canvas, Vector2 place)
    {
        var widget = canvas.AddChild("Widget");
        widget.Add(new Rectangle { Size = new(160) }).Pin(place);
        widget.Add(new Shape { Radius = 24 });
        return widget;
    }
}
