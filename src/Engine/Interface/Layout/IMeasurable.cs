namespace Velmora.Engine;

/// <summary>Content that a <see cref="Rectangle"/> can fit itself around.</summary>
public interface IMeasurable
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
