namespace Velmora.Client;

/// <summary>A page of the album. Views are pooled by class, so each collection's page is a subclass of its own.</summary>
public abstract class CollectionPageView : BindableComponent<Collection>
{
    public const string Idle = "idle";
    public const string Leaving = "idle-0";
    public const string Left = "idle-1";
    public const string Returning = "idle-back";

    public CollectionItemView[] Items = [];
    public ImageRig Skeleton = null!;
    public CollectionFinalItemView FinalSlot = null!;
    public Label Title = null!;

    private Planimator Changer => Object.Get<Planimator>();

    /// <summary>Turns this page away.</summary>
    public void OnNextPage(Action done)
    {
        Skeleton.Set(Leaving);
        Skeleton.Queue(Left, loop: true);
        Changer.Play(CollectionsView.NextPageState, done);
    }

    /// <summary>Turns this page back in.</summary>
    public void OnPrevPage(Action done)
    {
        Skeleton.Set(Returning);
        Skeleton.Queue(Idle, loop: true);
        Changer.Play(CollectionsView.PrevPageState, done);
    }

    protected override void OnBind()
    {
        Skeleton.Set(Idle, loop: true);
        Title.Text = Model.Info.GetName() ?? "";
        for (var i = 0; i < Items.Length; i++)
            BindBindable(Model.Items[i], Items[i]);
        BindBindable(Model, FinalSlot);
    }

    protected override void OnUnbind() => Changer.Sample01(CollectionsView.NextPageState, 0);
}
