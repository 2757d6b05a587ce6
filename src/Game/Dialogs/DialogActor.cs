namespace Velmora.Game;

/// <summary>One side of the dialog screen, and the character who stands there.</summary>
public class DialogActor(DialogActorSide side) : OrvikManagedEntity<Dialogs>
{
    public readonly DialogActorSide ActorSide = side;

    /// <summary>Somebody stands on this side.</summary>
    public readonly BoolHolder Active = new();

    /// <summary>The character is the one who speaks.</summary>
    public readonly BoolHolder IsMainActor = new();
    public readonly Holder<CharacterInfo?> Character = new();

    internal void Show(CharacterInfo? character, DialogActorSide? speakingSide)
    {
        Active.Set(character != null);

        // A character who leaves stays in the holder, so that the view can animate them out.
        if (character == null)
            return;
        Character.Set(character);
        IsMainActor.Set(ActorSide == speakingSide);
    }
}
