namespace Velmora.Game;

/// <summary>A colour on the player's palette.</summary>
public class ColorInstance(ColorInfo info) : OrvikManagedEntity<Mechanics>
{
    public readonly ColorInfo Info = info;

    /// <summary>The colour is the reward of an order section, and unlocks in no other way.</summary>
    public bool Reward;

    /// <summary>The colour cannot be picked in the current run.</summary>
    public bool Disabled;

    public override string GetId() => Info.id;

    public bool IsSelected() => Manager.Paint.SelectedColor.Is(this);
}
