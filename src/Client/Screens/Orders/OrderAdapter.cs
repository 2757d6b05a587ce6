/*
 * Copies an order's state into whatever controls a template has supplied, in four steps on each
 * bind: job, toy, customer and stars. Most of the fields may be null, and a control that is
 * missing is skipped, so a template without stars or a name needs no code of its own. Derived
 * views inherit the fields and the templates fill them.
 */
namespace Velmora.Client;

/// <summary>What a card and the order popups show of an order. A template leaves out what it does not need.</summary>
public abstract class OrderAdapter : BindableComponent<Order>
{
    /// <summary>Its parent is its frame, and comes and goes with it.</summary>
    public Image? MechanicsIcon;
    public Label? ModelText;
    public Label? MaterialText;
    public Image? ModelPreview;
    public Image? ModelBg;
    public Label? CharacterName;
    public Image? CharacterIcon;
    public SceneObject? StarsGroup;
    public OrderStarView? Star1;
    public OrderStarView? Star2;
    public OrderStarView? Star3;

    /// <summary>
    /// Takes the image as a parameter, so a caller can have this order's toy drawn somewhere other
    /// than in ModelPreview.
    /// </summary>
    public void ApplyModelPreview(Image image) =>
        OrvikPreviewApi.Instance.SetModelPreview(image, Model.Model, Model.Material);

    protected override void OnBind()
    {
        ShowJob();
        ShowToy();
        ShowCustomer();
        ShowStars();
    }

    private void ShowJob()
    {
        // A job is shown only between the start of an order and its last star. Before and after
        // that, or with no mechanics set, job is null and the icon's frame is hidden.
        var job = Model is { Started: true, IsMaxStars: false } ? Model.MechanicsConfig : null;
        MechanicsIcon?.Object.Parent!.Active = job is not null;
        if (job is not null)
            BindImage(job.Mechanics, MechanicsIcon);
    }

    private void ShowToy()
    {
        // A missing model or material gives an empty text, which clears what an earlier bind left
        // there.
        ModelText?.Text = Model.Model?.GetName() ?? "";
        MaterialText?.Text = Model.Material?.GetName() ?? "";
        if (ModelPreview is not null)
            ApplyModelPreview(ModelPreview);
        if (ModelBg is not null)
            OrvikViewApi.Instance.SetModelBackground(Model.Material, ModelBg);
    }

    private void ShowCustomer()
    {
        if (Model.CharacterInfo is not { } customer)
            return;
        CharacterName?.Text = customer.GetName() ?? "";
        BindImage(customer, CharacterIcon);
    }

    private void ShowStars()
    {
        // Locking hides the whole row, yet the three stars are still set underneath.
        StarsGroup?.Active = !Model.Locked;
        Star1?.SetOn(Model.IsStar1On);
        Star2?.SetOn(Model.IsStar2On);
        Star3?.SetOn(Model.IsStar3On);
    }
}
