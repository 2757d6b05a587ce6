/*
 * Picks the object that answers a console request about a model. Of tries its type patterns from
 * top to bottom and, on a match, builds a new page around the model, so what a page stores is gone
 * by the next request. A type without an arm is returned as it came and answers through its own
 * IHttpHandler2 methods. A new page needs a class derived from Page and an arm in this switch.
 */
namespace Velmora.DebugTools;

/// <summary>What the console shows of an object that knows nothing of the console. It lives for one request.</summary>
public abstract class Page : IHttpHandler2
{
    /// <summary>The page for a model's type. A model without one answers for itself, mostly with nothing.</summary>
    public static IHttpHandler2 Of(IHttpHandler2 model) =>
        model switch
        {
            AdsApi ads => new AdsApiPage(ads),
            AdsPlacement placement => new AdsPlacementPage(placement),
            EngineSystemApi => new SystemPage(),
            EventTracker tracker => new EventTrackerPage(tracker),
            NetTime clock => new NetTimePage(clock),
            RemoteConfigApi remote => new RemoteConfigPage(remote),
            RemoteConfigInfoAdapter records => new RemoteRecordsPage(records),
            SpriteApi sprites => new SpritesPage(sprites),
            TaskManager tasks => new TasksPage(tasks),
            ViewManager<OrvikViewType, OrvikViewLayer> views => new ViewManagerPage(views),

            Collections collections => new CollectionsPage(collections),
            Dialogs dialogs => new DialogsPage(dialogs),
            Mechanics mechanics => new MechanicsPage(mechanics),
            MechanicsClean clean => new MechanicsCleanPage(clean),
            MechanicsClientAdapter result => new MechanicsClientPage(result),
            Notifications notifications => new NotificationsPage(notifications),
            OrderAds ads => new OrderAdsPage(ads),
            OrderGenerator generator => new OrderGeneratorPage(generator),
            Orders orders => new OrdersPage(orders),
            OrdersML tuning => new OrdersMLPage(tuning),
            Shop shop => new ShopPage(shop),
            Tutor tutor => new TutorPage(tutor),
            Views views => new ViewsPage(views),

            AssemblyOrvik assembly => new AssemblyPage(assembly),
            CameraController camera => new CameraPage(camera),

            _ => model,
        };

    /// <summary>
    /// Does nothing unless a page overrides it. SystemPage does, to put work in query.Pending whose
    /// result its response prints.
    /// </summary>
    public virtual void OnHttpRequest(HttpQuery query) { }

    /// <summary>
    /// An override has to close the elements it opens: AdsPlacementPage.RenderVideoPlacements runs
    /// a page inside an open table cell and closes that cell itself afterwards.
    /// </summary>
    public abstract void OnHttpResponse(HttpQuery query, HtmlWriter html);
}
