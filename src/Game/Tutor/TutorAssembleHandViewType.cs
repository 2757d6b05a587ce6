namespace Velmora.Game;

/// <summary>The gestures that the hand of the assemble lesson can show, named like its animations.</summary>
public enum TutorAssembleHandViewType
{
    Swipe,
    SwipeVert,
    SwipeHorz,
    TapSwipe,
}
