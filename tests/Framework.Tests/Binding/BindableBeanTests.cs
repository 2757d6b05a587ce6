/*
 * Checks the life of a binding, and the selections and mirrors that follow an observable list. The
 * nested Bean writes down each step of binding and unbinding and can be told to throw at one of
 * them, so tests compare the order of steps or break it at a chosen place. The list tests bind a
 * helper to an ObsList, change the list and look at what the helper holds.
 */
namespace Velmora.Framework.Tests;

public class BindableBeanTests
{
    private readonly Bean bean = new();

    [Fact]
    public void Binding_again_takes_the_old_binding_down_first()
    {
        bean.ModelHolder.AddListener((_, model, _) => bean.Step($"publish {model}"));
        bean.Bind("m");
        bean.Bind("n");

        // Undo actions run first, then the holder publishes null, which prints as nothing, and
        // OnUnbind comes last. Model is still "m" in both undo and unbind, so cleanup code can use
        // it.
        Assert.Equal(["bind m", "publish m", "undo m", "publish ", "unbind m", "bind n", "publish n"], bean.Steps);
    }

    [Fact]
    public void Subscriptions_and_children_end_with_the_binding()
    {
        var holder = new IntHolder();
        var events = new Events<int, int>();
        ObsList<int> list = [1];
        var child = new Bean();
        int heard = 0;
        bean.Bind("m");
        bean.BindToHolder(holder, () => heard++);
        bean.BindEvents(events, (_, _) => heard++);
        bean.BindEventsNotify(list, (_, _) => heard++);
        bean.BindBindable("part", child);
        // The three subscriptions already make two calls while they are set up. The count must
        // stay at 2 after the unbinding, whatever fires.
        Assert.Equal((2, true), (heard, child.IsBound()));

        bean.Unbind();
        holder.Set(1);
        events.Fire(0, 0);
        list.Clear();

        Assert.Equal((2, false), (heard, child.IsBound()));
    }

    [Theory]
    [InlineData("bind m")]
    [InlineData("publish m")]
    [InlineData("undo m")]
    [InlineData("publish ")]
    [InlineData("unbind m")]
    public void A_failure_at_any_step_leaves_the_bean_unbound_and_usable(string failingStep)
    {
        bean.ModelHolder.AddListener((_, model, _) => bean.Step($"publish {model}"));
        bean.FailingStep = failingStep;

        // The failure may come from either call. If Bind throws, Unbind is not reached, so Bind
        // itself has to clean up.
        Assert.Throws<IOException>(() =>
        {
            bean.Bind("m");
            bean.Unbind();
        });

        Assert.Equal(BindableState.Unbound, bean.GetBindableState());
        Assert.Null(bean.Model);
        Assert.Null(bean.ModelHolder.Get());
        // Holds even when "bind m" fails, because OnBind registers the undo action before that
        // step.
        Assert.Contains("undo m", bean.Steps);
        // FailingStep is still set, but it names a step of "m", so binding "n" does not meet it.
        bean.Bind("n");
        Assert.True(bean.IsBound());
    }

    [Fact]
    public void A_null_model_and_binding_while_binding_are_refused()
    {
        Assert.Throws<InvalidOperationException>(() => bean.Bind(null!));

        bean.ModelHolder.AddListener(
            (_, model, _) =>
            {
                // The listener is also called with null when the failed binding is taken down, and
                // must not bind again then.
                if (model != null)
                    bean.Bind("again");
            }
        );
        Assert.Throws<InvalidOperationException>(() => bean.Bind("m"));
    }

    [Fact]
    public void Autoselect_moves_on_when_the_selected_element_leaves()
    {
        BoolHolder a = new(),
            b = new(),
            c = new();
        ObsList<BoolHolder> list = [a, b];
        // HolderFunc gives the flag that shows whether an element is selected. Here each element
        // is its own flag, so the flags can be read from a, b and c.
        var selection = new SingleSelection<BoolHolder> { Autoselect = true, HolderFunc = flag => flag };

        selection.Bind(list);
        Assert.Same(a, selection.Get());
        list.Remove(a);
        Assert.Equal((b, false, true), (selection.Get(), a.Get(), b.Get()));
        list.Remove(b);
        Assert.Null(selection.Get());
        list.Add(c);
        list.Add(a);
        // Autoselect fills an empty selection with c; the later arrival of a does not displace it.
        Assert.Same(c, selection.Get());
        selection.Select(a);
        Assert.Equal((a, true, false), (selection.Get(), a.Get(), c.Get()));
    }

    [Fact]
    public void A_multiple_selection_drops_what_leaves_the_list()
    {
        ObsList<string> list = ["a", "b", "c"];
        var selection = new MultiSelection<string>();
        selection.Bind(list);
        selection.Select("c");
        selection.Select("a");
        selection.Select("b");

        list.Remove("a");
        // The selection keeps the order in which elements were selected, not that of the list.
        Assert.Equal(["c", "b"], selection.Selected);
        list.Clear();
        Assert.Empty(selection.Selected);
    }

    [Fact]
    public void A_mirror_keeps_one_companion_for_each_element()
    {
        ObsList<string> list = ["a", "b"];
        List<string> dropped = [];
        var mirror = new ObsListSyncAdapter<string, string>
        {
            Factory = element => element.ToUpperInvariant(),
            Destructor = (element, companion) => dropped.Add(element + companion),
        };

        mirror.Bind(list);
        list.Insert(1, "x");
        list.Remove("a");
        // The companions go from A, B to A, X, B and then X, B, keeping the positions of their
        // elements.
        Assert.Equal(["X", "B"], mirror.List);

        mirror.Unbind();
        // Removing "a" drops its companion at once, and unbinding drops the rest, b before x
        // although x stands first in the list.
        Assert.Equal(["aA", "bB", "xX"], dropped);
    }

    private sealed class Bean : BindableBean<string>
    {
        public readonly List<string> Steps = [];
        public string? FailingStep;

        public void Step(string step)
        {
            // Recorded before the throw, so a failing step still appears in Steps.
            Steps.Add(step);
            if (step == FailingStep)
                throw new IOException(step);
        }

        protected override void OnBind()
        {
            // Registered ahead of the step that may throw, so that a failed bind is undone too.
            AddUnbindAction(() => Step($"undo {Model}"));
            Step($"bind {Model}");
        }

        protected override void OnUnbind() => Step($"unbind {Model}");
    }
}
