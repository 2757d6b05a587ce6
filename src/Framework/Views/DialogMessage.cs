namespace Velmora.Framework;

/// <summary>A request for a message dialog with named buttons.</summary>
public class DialogMessage
{
    /// <summary>What each button does, by label and in the order of adding.</summary>
    public readonly Map<string, Action?> actions = new();

    static DialogMessage() => ProcessState.OnReset(() => Launch = null);

    public event Action? OnClose;

    /// <summary>Puts a request on screen. The presentation sets this at start-up.</summary>
    public static Action<DialogMessage>? Launch { get; set; }

    public string? Title { get; set; }
    public string? Message { get; set; }

    public void AddAction(string name, Action? action) => actions[name] = action;

    public void Show()
    {
        LangHelper.Validate(Launch != null, "Nothing is set up to show dialogs");
        Launch(this);
    }

    public void OnDialogClose() => OnClose?.Invoke();
}
