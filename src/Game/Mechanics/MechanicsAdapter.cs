namespace Velmora.Game;

/// <summary>The state of one mechanic. It turns what the scene reports into steps, progress and events.</summary>
public abstract class MechanicsAdapter : BindableBean<Mechanics>
{
    public MechanicsInfo MechanicsInfo => Model.MechanicsInfo;
    public MechanicsConfig Config => Model.Config;

    /// <summary>A run of this mechanic begins.</summary>
    public virtual void Start() { }

    protected void Fire(MechanicsEvent type) => Model.Fire(type);
}
