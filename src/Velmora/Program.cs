/*
 * Parses the arguments, then lets the launcher start the game and returns its exit code.
 */
using Velmora;

return CommandLine.Run(args, options => Launcher.Play(options, GameStart.Begin));
