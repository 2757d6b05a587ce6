namespace Velmora.Crafting;

public static class HelpFilms
{
    public static SceneObject Build() => Ui.Box("Films").Sized(700, 460);
}
