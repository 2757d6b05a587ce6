/*
 * Shows an order as either a sealed envelope or a toy card, chosen by Model.Started each time it
 * is bound. A click goes to the model first, and only the answer BoxHide starts the opening clip
 * here. From then on the opening flag records that the model is owed an answer: FinishOpening
 * reports the end of the clip, while OnUnbind reports a cancellation if the card goes first.
 */
namespace Velmora.Client;

/// <summary>An order on its shelf: a sealed envelope until it is started, and a picture of the toy from then on.</summary>
public sealed class OrderView : OrderAdapter
{
    public const string OpenState = "EnvelopShow";

    public Button CommonOrder = null!;
    public Button Special = null!;
    public Button ItemButton = null!;
    public Image BgActive = null!;
    public Image Icon = null!;
    public Graphic IconLock = null!;
    public Graphic IconQuiestion = null!;
    public Image Box = null!;
    public Graphic CollectionIcon = null!;
    public SceneObject AdsGroup = null!;
    public SceneObject ItemOrder = null!;
    public SceneObject BoxOrder = null!;
    public Planimator Planimator = null!;
    public ParticleEmitter BoxExplode = null!;
    public Color openColor;
    public Color openAdColor;
    public Color bundleColor;
    public Color lockColor;
    public Label TextML = null!;
    public Sprite? SpriteBoxDefault;
    public Sprite? SpriteBoxBundle1;
    public Sprite? SpriteBoxBundle2;
    public Sprite? SpriteBoxBundle3;

    /// <summary>The parts of the envelope that opens, which take the sealed one's colour.</summary>
    public Graphic[] OpeningPaper = [];

    /// <summary>True for as long as the order holds the input lock.</summary>
    private bool opening;

    /// <summary>
    /// The first match wins, so order matters: an opened order that belongs to a collection and
    /// also starts for a video takes the collection's colour, and one not yet opened takes
    /// lockColor whatever else it is.
    /// </summary>
    private Color PaperColor =>
        Model switch
        {
            { Opened: false } => lockColor,
            { Collection: { } collection } => ToColor(collection.Info.color),
            { StartForVideoAd: true } => openAdColor,
            { IsBundle: true } => bundleColor,
            _ => openColor,
        };

    public void OnClick()
    {
        if (Model.OnClick() != OrderViewAction.BoxHide)
            return;
        // Set before the clip starts, because FinishOpening ignores its callback while this is
        // false.
        opening = true;
        Model.OnBoxHideStarted();
        BoxOrder.Active = false;
        Planimator.Play(OpenState, FinishOpening);
        BoxExplode.Play();
        OrvikSoundsApi.Instance.Play("envelopeOpen");
    }

    protected override void OnBind()
    {
        base.OnBind();
        TextML.SetActive(EngineHelper.Debug && Model.IsML);
        BindButtons();
        ShowCard();
        ShowEnvelope();
        // Returns the parts moved by the opening clip to their first frame, since the same card
        // may have played it for an earlier order.
        Planimator.Sample01(0);
        BindActive(Model.Section.Claimed, AdsGroup, () => Model.StartForVideoAd && Model.Section.IsClaimed);
    }

    protected override void OnUnbind()
    {
        // The flag must be cleared before Stop, which calls FinishOpening: otherwise the model
        // would hear that the opening finished right after hearing that it was cancelled.
        if (opening)
            Model.OnBoxHideCancelled();
        opening = false;
        Planimator.Stop();
    }

    private void BindButtons()
    {
        foreach (var button in (ReadOnlySpan<Button>)[CommonOrder, Special, ItemButton])
        {
            button.Interactable = !Model.Locked;
            BindClick(button, OnClick);
        }
        Special.SetActive(Model.IsCollectionOrder);
        CommonOrder.SetActive(!Model.IsCollectionOrder);
    }

    private void ShowCard()
    {
        ItemOrder.Active = Model.Started;
        Icon.SetActive(Model.Started);
        if (Model.Started)
            ApplyModelPreview(Icon);
        OrvikViewApi.Instance.SetModelBackground(Model.Material, BgActive);
        BgActive.SetActive(!Model.Locked);
    }

    private void ShowEnvelope()
    {
        BoxOrder.Active = !Model.Started;
        // White leaves a bundle's sprite in its own colours. Other envelopes are tinted, and the
        // burst takes the same colour as the box.
        Box.Color = BoxExplode.StartColor = Model.IsBundle ? Color.White : PaperColor;
        // Only the first three orders of a bundle have their own envelope: index 2 gets
        // SpriteBoxBundle3, while index 3 falls back to the default.
        Box.Sprite = (Model.IsBundle, Model.Index) switch
        {
            (true, 0) => SpriteBoxBundle1,
            (true, 1) => SpriteBoxBundle2,
            (true, 2) => SpriteBoxBundle3,
            _ => SpriteBoxDefault,
        };
        foreach (var part in OpeningPaper)
            part.Color = PaperColor;
        CollectionIcon.SetActive(false);
        IconQuiestion.SetActive(Model.Opened);
        IconLock.SetActive(Model.Locked);
    }

    // Stopping the animator calls this too.
    private void FinishOpening()
    {
        if (!opening)
            return;
        opening = false;
        Model.OnBoxHideFinished();
    }
}
