namespace Velmora.Client;

/// <summary>Covers the screen while a model is loading.</summary>
public sealed class DlcWaitView : BindableComponent<Dlc>;
