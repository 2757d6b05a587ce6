using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A copy of a bitmap that a target can draw without uploading all of it each time.</summary>
public interface IPixelMirror : IDisposable
{
    SKImage Image { get; }

    /// <summary>Takes over an area of the bitmap that has changed.</summary>
    void Refresh(SKRectI area);
}
