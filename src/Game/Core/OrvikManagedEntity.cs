namespace Velmora.Game;

/// <summary>An object that knows the sub-model which owns it.</summary>
public class OrvikManagedEntity<M> : ManagedEntity<M>
    where M : OrvikAdapter;
