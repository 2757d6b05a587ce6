using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>What the game asks of the desktop outside its own window.</summary>
public static class SystemShell
{
    /// <summary>Opens a web or mail address, or a file or folder that exists, in the program the player has for it.</summary>
    public static bool Open(string target)
    {
        var address = Path.IsPathFullyQualified(target) && Path.Exists(target) ? new Uri(target) : null;
        if (
            address is null
            && !(
                Uri.TryCreate(target, UriKind.Absolute, out address) && address.Scheme is "http" or "https" or "mailto"
            )
        )
            return false;
        return SDL_OpenURL(address.AbsoluteUri);
    }

    /// <summary>Shows a message and waits until it is dismissed; false when there is nothing to show it on.</summary>
    public static unsafe bool ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
}
