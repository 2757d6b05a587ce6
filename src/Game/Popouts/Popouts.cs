namespace Velmora.Game;

public class Popouts : OrvikAdapter;
