/*
 * Replaces a drop-down's options or moves its selection. Initialize adds its callback to the
 * listeners already there, so UnInitialize belongs between two fills that each pass one.
 */
namespace Velmora.Presentation;

/// <summary>Fills, clears and selects the options of a drop-down.</summary>
public static class DropdownExtensions
{
    public static void Initialize(
        this DropDown dropdown,
        IEnumerable<string> items,
        Action<int>? onValueChangedCall = null
    )
    {
        dropdown.Options.Clear();
        dropdown.Options.AddRange(items);
        dropdown.ShowValue();
        dropdown.Changed += onValueChangedCall;
    }

    public static void UnInitialize(this DropDown dropdown)
    {
        // Listeners go before the options do, and the empty fill below passes no callback, so none
        // is added back.
        dropdown.ClearListeners();
        dropdown.Initialize([]);
    }

    public static void AddItem(this DropDown dropdown, string item, bool selectOnAdd = false)
    {
        dropdown.Options.Add(item);
        // The new item is the last one, so the search from the end finds it even among equal
        // texts.
        if (selectOnAdd)
            dropdown.SelectOption(item);
    }

    /// <summary>Selects the last option with this text; without one, nothing changes.</summary>
    public static void SelectOption(this DropDown dropdown, string text)
    {
        if (dropdown.Options.LastIndexOf(text) is not (>= 0 and var index))
            return;
        dropdown.Value = index;
        dropdown.ShowValue();
    }
}
