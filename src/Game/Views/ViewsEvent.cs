namespace Velmora.Game;

/// <summary>Events of <see cref="Views"/>; the payload is the mode about to be entered.</summary>
public enum ViewsEvent
{
    SetModeBefore,
}
