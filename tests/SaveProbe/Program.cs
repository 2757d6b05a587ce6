using Velmora;
using Velmora.SaveProbe;

return CommandLine.Run(args, options => Launcher.Play(options, Begin));

static void Begin(Options options)
{
    GameStart.Begin(options);
    World.KeptScene.Add(nameof(BusySaver)).Add<BusySaver>();
}
