using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The look of the message dialog: the shop's counter, the advertisement and the error report.</summary>
public static class DialogMessageTemplate
{
    /// <summary>Above every view layer and the debug panel.</summary>
    public const int SortingOrder = 100_000;

    private const float ButtonWidth = 520;

    public static SceneObject Build()
    {
        var view = new DialogMessageView();
        var card = Card(
            Ribbon("Title", Palette.Teal).As(out view.Title).At(Pin.Top),
            Gap(8),
            Message().As(out view.Message),
            Column(
                    28,
                    Pill("First", Palette.Go).Snug(ButtonWidth).As(out view.ButtonExample).Hidden(),
                    PlainButton("Later").Snug(ButtonWidth).As(out view.LaterButtonExample).Hidden()
                )
                .Padded(new Edges(0, 16, 0, 0))
                .As(out view.ButtonsPanel)
        );
        return Popup(nameof(DialogMessageView), card)
            .Set<Canvas>(canvas => canvas.SortingOrder = SortingOrder)
            .With(view);
    }

    private static SceneObject Message()
    {
        // It scrolls instead of shrinking, also when a path is longer than a line.
        var text = Text("Text").Set<Label>(label => label.MinSize = 0);
        var field = new InputField { Label = text.Get<Label>(), IsReadOnly = true };
        return ScrollArea("Message", 0, 0, Column(0, text).Wide().With(field)).Height(0).With(new SnugScroll());
    }

    /// <summary>As tall as the text, until a stack trace would push the buttons off the screen.</summary>
    private sealed class SnugScroll : Element
    {
        private const float MaxHeight = 900;

        protected override void OnLateUpdate()
        {
            Rectangle.Refresh();
            Object.Height(MathF.Min(Object.Get<ScrollView>().Content.Box.Height, MaxHeight));
        }
    }
}
