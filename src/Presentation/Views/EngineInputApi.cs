namespace Velmora.Presentation;

/// <summary>The engine's side of the input lock: while it is held, the pointer hits nothing.</summary>
public class EngineInputApi : InputApi
{
    public EngineInputApi(FilteredInputModule module)
    {
        InputModule = module;
        module.RaycastResultFilter += OnInputFilter;
    }

    public FilteredInputModule InputModule { get; }

    private void OnInputFilter(object? sender, RaycastResultEventArgs args)
    {
        if (Lock.Get())
            args.res.Clear();
    }
}
