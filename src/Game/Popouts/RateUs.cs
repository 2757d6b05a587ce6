namespace Velmora.Game;

public class RateUs : OrvikAdapter;
