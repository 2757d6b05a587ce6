/*
 * Launches a scene whose one object carries the probe.
 */
using Velmora;
using Velmora.WindowProbe;

return CommandLine.Run(args, options => Launcher.Play(options, _ => World.AddScene("Probe").Add("Probe").Add<Probe>()));
