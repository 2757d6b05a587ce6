/*
 * Edits a label's text in place from the text and keys that Input holds for the frame. A click
 * places the caret and sets IsEditing together with Input.IsTyping, so the release of a key
 * pressed during the edit is kept from shortcuts. OnUpdate then applies the input before it places
 * the hint and caret, so both show this frame's text. Enter, Escape, disabling and BlurAllBut end
 * the edit through EndEdit.
 */
namespace Velmora.Engine;

/// <summary>A text that the player edits. A click gives it the caret; Enter, Escape or a press elsewhere ends the edit.</summary>
public sealed class InputField : Control, IClickHandler
{
    private const float BlinkSeconds = 1;

    /// <summary>In letters, which is not the same as the string's 16-bit units.</summary>
    [NotCloned]
    private int caretIndex;

    [NotCloned]
    private float blinkTime;

    /// <summary>
    /// At a scale of 1, ShowState ignores the press depth, so the field neither shrinks nor
    /// darkens.
    /// </summary>
    public InputField() => PressedScale = 1;

    public event Action<string>? EditEnded;

    /// <summary>Holds and shows the text. A single line slides sideways in it to keep the caret in view.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>A child of the label.</summary>
    public Rectangle? Caret { get; set; }

    /// <summary>Active while there is no text.</summary>
    public SceneObject? Hint { get; set; }

    public bool IsReadOnly { get; set; }

    [field: NotCloned]
    public bool IsEditing { get; private set; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    private int Length => Label.Paragraph.Letters.Count;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!IsUsable || IsReadOnly)
            return;

        var at = Label.Rectangle.FromScreen(pointer.Position);
        // A text of two letters has three caret places, 0 to 2; on a tie the lower one wins.
        caretIndex = Enumerable.Range(0, Length + 1).MinBy(index => Vector2.Distance(Label.PositionOf(index), at));
        (IsEditing, Input.IsTyping, blinkTime) = (true, true, 0);
    }

    internal static void BlurAllBut(SceneObject? pressed)
    {
        // Copied first, because an EditEnded listener may start or stop fields during the loop.
        foreach (var field in World.Running<InputField>().Where(field => field.IsEditing).ToArray())
            if (pressed?.IsUnder(field.Object) != true)
                EngineLog.Guard(field.EndEdit);
    }

    protected override void OnCreate() => Label?.IsRich = false;

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    protected internal override void OnUpdate()
    {
        if (IsEditing)
            Edit();

        Hint?.Active = Text.Length == 0 && !IsEditing;
        ShowCaret();
    }

    private void Edit()
    {
        // Code may have shortened the text since the last frame.
        caretIndex = Math.Min(caretIndex, Length);
        blinkTime = Input.PressedKeys.Count + Input.TypedText.Length > 0 ? 0 : blinkTime + Frame.UnscaledDelta;
        // Text goes in before keys, so letters that arrive with Enter are still in what EditEnded
        // reports.
        if (Input.TypedText.Length > 0)
            Replace(caretIndex, caretIndex, Input.TypedText);
        for (var i = 0; i < Input.PressedKeys.Count && IsEditing; i++)
            Apply(Input.PressedKeys[i]);
    }

    private void Apply(Key key)
    {
        if (key is Key.Enter or Key.Escape)
            EndEdit();
        else if (key == Key.Backspace && caretIndex > 0)
            Replace(caretIndex - 1, caretIndex, "");
        else if (key == Key.Delete && caretIndex < Length)
            Replace(caretIndex, caretIndex + 1, "");
        else
            caretIndex = key switch
            {
                Key.Left => Math.Max(caretIndex - 1, 0),
                Key.Right => Math.Min(caretIndex + 1, Length),
                Key.Home => 0,
                Key.End => Length,
                _ => caretIndex,
            };
    }

    private void Replace(int from, int to, string typed)
    {
        // Counting from the end suits any length typed: "xy" at 2 in "abcd" leaves 2 after, so the
        // caret lands at 6 - 2 = 4.
        var lettersAfter = Length - to;
        Text = Text[..OffsetOf(from)] + typed + Text[OffsetOf(to)..];
        caretIndex = Length - lettersAfter;
    }

    /// <summary>
    /// A first letter of two UTF-16 units puts index 1 at offset 2.
    /// </summary>
    private int OffsetOf(int index) =>
        Label.Paragraph.Letters.Take(index).Sum(letter => letter.Rune.Utf16SequenceLength);

    private void ShowCaret()
    {
        var box = Label.Rectangle.Box;
        var at = IsEditing ? Label.PositionOf(Math.Min(caretIndex, Length)) : box.Center;
        // A caret at 340 in a box ending at 300 shifts the label by -40.
        Label.Object.Offset = new(MathF.Min(box.Max.X - at.X, 0), 0, 0);
        Caret?.Object.Active = IsEditing && blinkTime % BlinkSeconds < BlinkSeconds / 2;
        Caret?.AnchoredPosition = at - box.Center;
    }

    private void EndEdit()
    {
        if (!IsEditing)
            return;

        (IsEditing, Input.IsTyping) = (false, false);
        // The flags are already down, so a listener that disables the field does not raise this
        // twice.
        EditEnded?.Invoke(Text);
    }
}
