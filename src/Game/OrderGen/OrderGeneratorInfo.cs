namespace Velmora.Game;

/// <summary>Settings of the order generator.</summary>
public class OrderGeneratorInfo : AbstractEntity
{
    /// <summary>How many upcoming models are downloaded ahead.</summary>
    public int modelBufferSize;
}
