namespace Velmora.Framework;

/// <summary>A memory stream that can outlive being closed, and can tell when it is.</summary>
public class MemoryStreamEx : MemoryStream
{
    public bool PreventDispose { get; set; }

    public Action? DisposeAction { get; set; }

    protected override void Dispose(bool disposing)
    {
        if (!PreventDispose)
            base.Dispose(disposing);
        DisposeAction?.Invoke();
    }
}
