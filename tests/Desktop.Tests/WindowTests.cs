/*
 * Starts the probe as a child process on a virtual screen, acts on it with clicks, keys and
 * signals, and reads the lines it prints. Launch starts it, and WindowOf waits until it is ready
 * and finds its window. Reading takes lines in order and waits for them, which keeps each step
 * behind the one before. Each test has its own screen and data folder, and all the probes in one
 * test share them.
 */
using System.Runtime.InteropServices;

namespace Velmora.Desktop.Tests;

/// <summary>The real window on a virtual screen, with the probe in place of the game.</summary>
public sealed class WindowTests : IDisposable
{
    private static readonly string ProbeAssembly = Path.Combine(AppContext.BaseDirectory, "Velmora.WindowProbe.dll");

    private readonly VirtualScreen screen = new();
    private readonly TempFolder data = new();

    public void Dispose()
    {
        screen.Dispose();
        data.Dispose();
    }

    [Fact]
    public void Every_instant_click_arrives_and_hits_the_right_widget_after_a_resize()
    {
        using var probe = Launch();
        var window = WindowOf(probe);

        screen.Click(window, 20, 20, times: 20);
        screen.Click(window, 340, 620);
        // ReadUntil gives the lines before the awaited one, so exactly 20 clicks must have arrived
        // before the one at the bottom right.
        Assert.Equal(Enumerable.Repeat("click top-left", 20), probe.ReadUntil("click bottom-right"));

        // The play area is now 450 wide with margins of 275, and the top-left button's old place is margin.
        screen.Do($"windowmove {window} 0 0 windowsize {window} 1000 800");
        probe.ReadUntil("size 450x800");
        // Scaled to a height of 800, the play area is 360 * 800 / 640 = 450 wide and runs from 275
        // to 725. The click at 20 is in the margin and must print nothing, 700 is near the right
        // edge and 300 is 25 from the left one.
        screen.Click(window, 20, 20);
        screen.Click(window, 700, 780);
        screen.Click(window, 300, 20);
        Assert.Equal(["click bottom-right"], probe.ReadUntil("click top-left"));

        screen.Close(window);
        Assert.Equal("quit", probe.ReadLine());
        Assert.Equal(0, probe.WaitForExit());
        Assert.Empty(probe.Errors);
    }

    [Fact]
    public void Keys_and_text_arrive_without_a_window_manager_and_hiding_pauses()
    {
        using var probe = Launch();
        var window = WindowOf(probe);

        screen.Click(window, 180, 320);
        // The keys may only be sent once the probe says that it takes text.
        probe.ReadUntil("typing");
        screen.Do("key T e a Return");
        Assert.Equal("typed Tea", probe.ReadLine());
        screen.Do("key Escape");
        Assert.Equal("back", probe.ReadLine());

        screen.Do($"windowunmap {window}");
        Assert.Equal("paused", probe.ReadLine());
        screen.Do($"windowmap {window}");
        Assert.Equal("resumed", probe.ReadLine());
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void A_signal_ends_the_game_in_order(string signal)
    {
        using var probe = Launch();
        // The signal must reach a running game and not one that is still starting.
        probe.ReadUntil("ready");

        probe.Signal(signal);

        Assert.Equal("quit", probe.ReadLine());
        // Exit code 0 shows that the game ended by itself and was not killed by the signal.
        Assert.Equal(0, probe.WaitForExit());
    }

    [Fact]
    public void A_second_copy_is_turned_away_until_the_first_is_gone_however_it_went()
    {
        // The first copy is not told to quit here; it goes when the block disposes of it. The
        // third then starts with the same data folder, so nothing left there may turn it away.
        using (var first = Launch())
        {
            first.ReadUntil("ready");
            using var second = Launch();
            Assert.Equal(1, second.WaitForExit());
            Assert.Contains("already running", Assert.Single(second.Errors));
        }

        using var third = Launch();
        third.ReadUntil("ready");
    }

    [Theory]
    [InlineData("DISPLAY", null, "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    public void A_machine_that_cannot_show_the_game_gets_one_sentence(string variable, string? value, string reason)
    {
        // Wayland's socket is by default looked for in XDG_RUNTIME_DIR, so the test's own folder
        // keeps a desktop session on this machine from serving as the display.
        using var probe = Launch((variable, value), ("XDG_RUNTIME_DIR", data.Path));
        // With a display the sentence also comes up as an alert, which must be closed before the
        // probe can end. Without one there is nothing to close.
        if (variable != "DISPLAY")
            screen.DismissAlert();

        Assert.Equal(1, probe.WaitForExit());
        Assert.Contains(reason, Assert.Single(probe.Errors));
    }

    [Fact]
    public void Without_a_sound_device_the_game_warns_once_and_plays()
    {
        // With an empty configuration ALSA knows no devices, so opening one fails even on a
        // machine that has sound.
        using var probe = Launch(("SDL_AUDIO_DRIVER", "alsa"), ("ALSA_CONFIG_PATH", "/dev/null"));
        probe.ReadUntil("ready");
        probe.Signal("TERM");

        Assert.Equal(0, probe.WaitForExit());
        Assert.StartsWith("Warning: No sound device", Assert.Single(probe.Errors));
    }

    [Fact]
    public void The_mix_reaches_the_sound_device()
    {
        var recording = Path.Combine(data.Path, "mix.raw");
        // SDL's disk driver writes the mix to a file in place of a device.
        using var probe = Launch(("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));
        probe.ReadUntil("ready");
        probe.Signal("TERM");
        // The file is read only after the probe has ended, when all of it has been written.
        probe.WaitForExit();

        // The probe's tone peaks at 8000 of 32768, less what panning takes.
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray();
        // The recording holds floats in which 1 stands for 32768. The lower bound leaves room for
        // panning, and the upper one is just above the tone's own peak.
        Assert.InRange(samples.Max() * 32768, 5000, 8100);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("1")]
    public void Mesa_tells_the_video_memory_through_glx_and_egl_makes_do_without(string? forceEgl)
    {
        using var probe = Launch(("SDL_VIDEO_FORCE_EGL", forceEgl));

        // The answer is the last word of the one line that starts with "video memory".
        var answer = Assert.Single(probe.ReadUntil("ready"), line => line.StartsWith("video memory ")).Split(' ')[^1];

        // Mesa's software renderer gives its memory through GLX only, and lists neither vendor's extension.
        if (forceEgl is null)
            Assert.InRange(int.Parse(answer), 1, int.MaxValue);
        else
            Assert.Equal("?", answer);
    }

    private ChildProcess Launch(params (string, string?)[] environment) =>
        screen.Launch(ProbeAssembly, ["--size", "360x640", "--data-dir", data.Path], environment);

    /// <summary>
    /// This reads past all the lines up to "ready", so a test that needs one of them must read it
    /// itself instead.
    /// </summary>
    private string WindowOf(ChildProcess probe)
    {
        probe.ReadUntil("ready");
        return screen.FindWindow("Velmora");
    }
}
