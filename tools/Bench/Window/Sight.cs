namespace Velmora.Bench;

/// <summary>What the <see cref="Onlooker"/> can be asked to watch for.</summary>
internal enum Sight
{
    FirstScreen,
    Order,
    Letter,
    PlayableRun,
    ExitButton,
    ExitQuestion,
}
