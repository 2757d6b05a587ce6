using Velmora;
using Velmora.SaveProbe;

return CommandLine.Run(args, options => Launcher.Play(options, Begin));

static void Begin(Options options)
{
    GameStart.Begin(options);
    var probe = World.KeptScene.Add("Probe");
    // Which one rides along: BusySaver unless this names another.
    switch (Environment.GetEnvironmentVariable("VELMORA_PROBE"))
    {
        case nameof(EventFlood):
            probe.Add<EventFlood>();
            break;
        case nameof(DiskFiller):
            probe.Add<DiskFiller>();
            break;
        case nameof(TimerWatch):
            // The bar is watched here, not the network: a machine with only loopback would never ask the time server.
            Device.Current.IsOnline = () => true;
            probe.Add<TimerWatch>();
            break;
        default:
            probe.Add<BusySaver>();
            break;
    }
}
