namespace Velmora.Game;

public class OrdersML : OrvikAdapter;
