/*
 * Types the model's current text from its first character on each bind, so a new replica needs a
 * new bind. The end of the tween calls OnPrintComplete; once Printed is set, the tween is
 * cancelled and the whole text shown.
 */
namespace Velmora.Client;

/// <summary>Types the current replica out, letter by letter.</summary>
public sealed class DialogTextView : BindableComponent<Dialogs>
{
    public Label Text = null!;

    /// <summary>The time that each character takes.</summary>
    public float DelayInSec;

    protected override void OnBind()
    {
        Text.Text = Model.CurrentText ?? "";
        Text.VisibleCharacters = 0;

        var length = Text.Text.Length;
        var typing = Tweens
            .Value(Object, 0, length, DelayInSec * length, typed => Text.VisibleCharacters = (int)typed)
            .With(Ease.Linear)
            .Then(Model.OnPrintComplete);
        // Otherwise the old tween would go on changing the label after a rebind.
        AddUnbindAction(typing.Cancel);
        BindWhenSet(
            Model.Printed,
            () =>
            {
                typing.Cancel();
                Text.VisibleCharacters = length;
            }
        );
    }
}
