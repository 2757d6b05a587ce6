/*
 * Shows one collection page at a time and animates the change to another. A button or a swipe sets
 * turn and asks the model to move its selection; the bound Selected holder then calls OnSelected,
 * which either starts a turn or swaps the page at once. During a turn both shownPage and
 * comingPage are held and further requests are dropped, until FinishTurn releases the old page.
 * Pages come from the view pool and go back to it through Release.
 */
namespace Velmora.Client;

/// <summary>The album: one page for each collection, turned by its buttons or by a swipe.</summary>
public sealed class CollectionsView : PlanimatorView<Collections>, IDragHandler
{
    public const string PagesPath = "Prefabs/Collections/Pages/";
    public const string NextPageState = "NextPage";
    public const string PrevPageState = "PrevPage";

    public SceneObject PageHolder = null!;
    public Button NextPage = null!;
    public Button PrevPage = null!;
    public Label Number = null!;
    public Planimator ButtonAnimator = null!;
    public SoundSource Audio = null!;

    private Turn turn;
    private Turn swipe;
    private CollectionPageView? shownPage;
    private CollectionPageView? comingPage;

    private enum Turn
    {
        None,
        Next,
        Prev,
    }

    public override void OnAnimationPlayed(string name)
    {
        if (name is AnimationNames.Show or AnimationNames.ShowBetweenPopup)
            Model.OnViewFullyShowed();
    }

    public void OnDrag(PointerEvent pointer) { }

    /// <summary>
    /// Only the sign of the horizontal travel counts: -40 gives Next, while 40 or 0 gives Prev.
    /// OnUpdate makes the request later and clears swipe first, so one drag is acted on once.
    /// </summary>
    public void OnEndDrag(PointerEvent pointer) => swipe = pointer.Travel.X < 0 ? Turn.Next : Turn.Prev;

    protected override void OnBind()
    {
        BindClick(NextPage, () => Request(Turn.Next));
        BindClick(PrevPage, () => Request(Turn.Prev));
        BindToHolder(Model.Selection.Selected, OnSelected);
    }

    protected override void OnUnbind()
    {
        swipe = Turn.None;
        ClosePages();
    }

    protected override void OnUpdate()
    {
        if (swipe == Turn.None)
            return;

        var way = swipe;
        swipe = Turn.None;
        Request(way);
    }

    /// <summary>
    /// turn is set before the model is asked, because OnSelected reads it to tell a requested
    /// change from an outside one. When the model answers false it returns to None, or later
    /// requests would be dropped.
    /// </summary>
    private void Request(Turn way)
    {
        if (turn != Turn.None)
            return;

        turn = way;
        if (!(way == Turn.Next ? Model.SelectNext() : Model.SelectPrevious()))
            turn = Turn.None;
    }

    private void OnSelected(Collection? collection)
    {
        if (collection is null)
            return;

        var index = Model.List.IndexOf(collection);
        // With three collections, index 0 hides Prev, index 2 hides Next, and the label runs from
        // 1 to 3.
        NextPage.SetActive(index < Model.List.Count - 1);
        PrevPage.SetActive(index > 0);
        Number.Text = IntToString(index + 1);

        // A selection that the book did not ask for opens at once, even in the middle of a turn.
        if (turn != Turn.None && comingPage is null)
        {
            TurnTo(OpenPage(collection));
            return;
        }

        ClosePages();
        shownPage = OpenPage(collection);
    }

    /// <summary>
    /// Forward, the shown page turns away and the coming one goes to sibling index 0 beneath it.
    /// Backward, the coming page itself turns in and the shown one stays still. Both directions end
    /// in FinishTurn.
    /// </summary>
    private void TurnTo(CollectionPageView page)
    {
        comingPage = page;
        Audio.Play();
        ButtonAnimator.Play(turn == Turn.Next ? NextPageState : PrevPageState);
        if (turn == Turn.Next)
        {
            page.Object.SiblingIndex = 0;
            shownPage!.OnNextPage(FinishTurn);
        }
        else
        {
            page.OnPrevPage(FinishTurn);
        }
    }

    private void FinishTurn()
    {
        Release(ref shownPage);
        (shownPage, comingPage, turn) = (comingPage, null, Turn.None);
    }

    private CollectionPageView OpenPage(Collection collection) =>
        ViewPoolApi.ObtainViewByString<CollectionPageView>(PagesPath + collection.GetId(), PageHolder, collection);

    private void ClosePages()
    {
        turn = Turn.None;
        Release(ref shownPage);
        Release(ref comingPage);
    }

    private static void Release(ref CollectionPageView? page)
    {
        if (page is not null)
            ViewPoolApi.ReleaseView(page);
        page = null;
    }
}
