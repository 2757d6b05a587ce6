namespace Velmora.Crafting;

/// <summary>Marks the holder of a piece that can be turned, and makes it pulse while the tutorial points it out.</summary>
public sealed class AssembleTurnoverView : BindableComponent<Mechanics>
{
    protected override void OnBind()
    {
        if (Object.Find<AutoScale>() is not { } bouncing)
            return;

        BindToHolder(
            Model.AssembleTurnoverBouncing,
            bounce =>
            {
                if (bounce)
                    bouncing.Play();
                else
                    bouncing.Stop();
            }
        );
    }
}
