namespace Velmora.Presentation;

/// <summary>A pager that can be set up again after its panels have changed.</summary>
public sealed class ScrollSnapEx : Pager
{
    public void Refresh(bool reset)
    {
        if (reset)
            Reset();
        LangHelper.Validate(IsValid, "Invalid configuration.");
        SetUp();
    }

    /// <summary>Drops the listeners of the buttons and dots, so that the next set-up does not add them twice.</summary>
    public void Reset() => TearDown();

    protected override void OnStart()
    {
        if (Panels.Count == 0)
            Refresh(reset: false);
    }
}
