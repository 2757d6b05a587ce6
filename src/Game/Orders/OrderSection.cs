namespace Velmora.Game;

public class OrderSection : OrvikManagedEntity<Orders>;
