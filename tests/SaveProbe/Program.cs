using Velmora;
using Velmora.SaveProbe;

return CommandLine.Run(args, options => Launcher.Play(options, Begin));

static void Begin(Options options)
{
    GameStart.Begin(options);
    var probe = World.KeptScene.Add("Probe");
    // Which one rides along: BusySaver unless this names another.
    if (Environment.GetEnvironmentVariable("VELMORA_PROBE") == nameof(EventFlood))
        probe.Add<EventFlood>();
    else
        probe.Add<BusySaver>();
}
