namespace Velmora.Presentation;

/// <summary>
/// Shows a <see cref="DialogMessage"/> with one button for each of its actions. It lives outside the view manager
/// and the pool, so its template brings its own top canvas and a background that swallows clicks.
/// </summary>
public sealed class DialogMessageView : BindableComponent<DialogMessage>
{
    public const string TemplatePath = "Prefabs/Debug/DialogMessageView";

    private const string HideState = "Hide";

    public Label? Title;

    /// <summary>A field and not a label, so that an error text or a report id can be copied.</summary>
    public InputField Message = null!;
    public SceneObject ButtonsPanel = null!;

    /// <summary>Cloned once for each action. The template keeps it inactive.</summary>
    public Button ButtonExample = null!;

    /// <summary>A quieter look for every action after the first. Optional.</summary>
    public Button? LaterButtonExample;

    private static List<SceneObject>? inputWhiteList;

    private List<SceneObject> whiteListed = [];

    static DialogMessageView() => ProcessState.OnReset(() => inputWhiteList = null);

    public static bool IsAnyOpen => World.Running<DialogMessageView>().Count > 0;

    /// <summary>Makes this the view of every message. Open dialogs join the list of what the tutorial lets be clicked.</summary>
    public static void Init(List<SceneObject>? whiteList = null)
    {
        inputWhiteList = whiteList;
        DialogMessage.Launch = Launch;
    }

    public static void Launch(DialogMessage dm)
    {
        var dialog = ViewPoolApi.LoadTemplate<DialogMessageView>(TemplatePath).Clone();
        dialog.KeepAcrossScenes();
        dialog.Bind(dm);
    }

    public static void SetTextForButton(Button button, string? text) =>
        SetTextForLabel(button.Object.FindBelow<Label>(includeInactive: true).FirstOrDefault(), text);

    public static void SetTextForLabel(Label? label, string? text) => label?.Text = text ?? "";

    public void Close()
    {
        inputWhiteList?.RemoveAll(whiteListed);
        Enabled = false;
        Leave();
        Model.OnDialogClose();
    }

    protected override void OnBind()
    {
        SetTextForLabel(Title, Model.Title);
        Message.Text = Model.Message ?? "";
        foreach (var (caption, action) in Model.actions)
            AddButton(caption, action, isFirst: caption == Model.actions.Keys.First());

        whiteListed = EngineHelper.ChildrenAsList(Object, includeParent: true);
        inputWhiteList?.AddRange(whiteListed);
    }

    // For the game it is gone already: what plays out is only a picture, and the pointer passes through it.
    private void Leave()
    {
        Object.GetOrAdd<Group>().TakesHits = false;
        if (Object.Find<Planimator>() is { } motion)
            motion.Play(HideState, Object.Destroy);
        else
            Object.Destroy();
    }

    private void AddButton(string caption, Action? action, bool isFirst)
    {
        var button = (isFirst ? ButtonExample : LaterButtonExample ?? ButtonExample).Clone(ButtonsPanel);
        button.Object.Name = caption;
        SetTextForButton(button, caption);
        button.SetActive(true);
        button.Clicked += () => Answer(action);
    }

    private void Answer(Action? action)
    {
        if (!Enabled)
            return;

        // A dialog that stayed open after a failed action would block the whole game.
        try
        {
            action?.Invoke();
        }
        finally
        {
            Close();
        }
    }
}
