namespace Velmora.SaveProbe;

/// <summary>
/// Rides along in the real game and tells standard output what the energy bar shows: a line "timer [TEXT] LOOK" when
/// the bar first comes up and at every change of its timer's text or of its look.
/// </summary>
public sealed class TimerWatch : Component
{
    private (string Text, string? Look)? told;

    protected override void OnUpdate()
    {
        if (World.Running<EnergyBarView>() is not [var bar, ..])
            return;

        (string Text, string? Look) shown = (bar.TimerText.Text, bar.Planimator.CurrentStateName);
        if (shown == told)
            return;
        told = shown;
        Console.WriteLine($"timer [{shown.Text}] {shown.Look}");
    }
}
