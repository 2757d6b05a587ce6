namespace Velmora.Game;

public class Energy : OrvikAdapter;
