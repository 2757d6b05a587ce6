namespace Velmora.Presentation;

/// <summary>Marks the button of a view that the back key and a click on the dialog's background press.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DefaultButtonAttribute : Attribute;
