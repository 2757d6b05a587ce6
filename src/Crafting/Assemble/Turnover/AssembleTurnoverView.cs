namespace Velmora.Crafting;

/// <summary>Marks the holder of a piece that can be turned, and makes it pulse while the tutorial points it out.</summary>
public sealed class AssembleTurnoverView : BindableComponent<Mechanics>
{
    public AutoScale? Bouncing { get; private set; }

    protected override void OnBind()
    {
        Bouncing = Object.Find<AutoScale>();
        BindToHolder(Model.AssembleTurnoverBouncing, OnBouncingChange);
    }

    private void OnBouncingChange(bool bounce)
    {
        if (bounce)
            Bouncing?.Play();
        else
            Bouncing?.Stop();
    }
}
