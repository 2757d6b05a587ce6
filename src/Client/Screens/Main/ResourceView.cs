/*
 * Shows the amount at once on binding, then counts for one second from the old value to the new
 * one at each change. Unbinding removes the listener and stops the count.
 */
namespace Velmora.Client;

/// <summary>A counter that runs up or down to its resource's amount.</summary>
public sealed class ResourceView : BindableComponent<ResourceHolder>
{
    private const float CountSeconds = 1;

    public Graphic Icon = null!;
    public Label Text = null!;
    public Button? Button;

    protected override void OnBind()
    {
        Show(Model.Amount);
        Model.holder.AddListener(Count);
        BindClick(Button, Model.OnClick);
    }

    protected override void OnUnbind()
    {
        Model.holder.RemoveListener(Count);
        Tweens.Cancel(Object);
    }

    private void Count(Holder<long> amount, long now, long before)
    {
        if (now == before)
            return;

        // Of two counts only the newer may write the label: after 10, 20, 15 it starts from 20.
        Tweens.Cancel(Object);
        Tweens.Value(Object, before, now, CountSeconds, value => Show((long)value)).With(Ease.InSine);
    }

    private void Show(long amount) => Text.Text = StringHelper.LongToString(amount);
}
