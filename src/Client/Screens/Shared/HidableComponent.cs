namespace Velmora.Client;

/// <summary>A component that comes and goes with its object. Subclasses animate that with the two triggers.</summary>
public class HidableComponent : Component
{
    protected const string ShowTrigger = AnimationNames.Show;
    protected const string HideTrigger = AnimationNames.Hide;

    public virtual void Show() => Object.Active = true;

    public virtual void Hide() => Object.Active = false;
}
