namespace Velmora.Client;

/// <summary>One side of a conversation: its character steps forward to speak, and back to listen.</summary>
public sealed class DialogActorView : PlanimatorView<DialogActor>
{
    public SceneObject ActorContainer = null!;
    public Image NpcImage = null!;
    public Label NpcName = null!;

    protected override void OnBind()
    {
        BindActive(Model.Active, ActorContainer);
        BindToHolder(Model.Character, ShowCharacter);
        BindToHolder(Model.IsMainActor, speaks => PlayAnimation(speaks ? AnimationNames.Show : AnimationNames.Hide));
    }

    private void ShowCharacter(CharacterInfo? character)
    {
        if (character is null)
            return;

        NpcImage.Sprite = SpriteApi.GetSprite(character);
        NpcName.Text = character.GetName() ?? "";
    }
}
