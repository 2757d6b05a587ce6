namespace Velmora.Game;

public class OrderGenerator : OrvikAdapter
{
    public BackgroundInfo SelectRandomBackground(MaterialInfo material) => throw new NotImplementedException();
}
