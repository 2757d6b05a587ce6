/*
 * Checks what listeners of value holders, a counted lock, an event source and an observable list
 * hear, and in which order. Each test builds its own objects and records calls in a local list,
 * string or counter, so nothing carries over between tests. Changes made from inside a
 * notification are the recurring subject: a holder throws, while an event source puts off the
 * subscription change until the outermost notification has ended.
 */
namespace Velmora.Framework.Tests;

public class HolderTests
{
    private const string Prohibited = "Mutate in notification prohibited!";

    [Fact]
    public void Listeners_hear_changes_only_and_see_through_the_mask()
    {
        var holder = new IntHolder(7);
        List<(int, int)> heard = [];
        holder.AddListenerNotify((_, value, old) => heard.Add((value, old)));

        // Subscribing has already delivered (7, 7). Setting the equal value 7 is silent, adding 3
        // reports (10, 7), and adding 1 to int.MaxValue wraps round to int.MinValue instead of
        // throwing.
        holder.Set(7);
        holder.Add(3);
        holder.Set(int.MaxValue);
        holder.Add(1);

        Assert.Equal([(7, 7), (10, 7), (int.MaxValue, 10), (int.MinValue, int.MaxValue)], heard);
        Assert.Equal(0L, new LongHolder().GetRaw());
        Assert.Equal("0", new IntHolder().ToString());
    }

    [Fact]
    public void A_holder_refuses_to_be_set_by_its_listener_and_works_again_afterwards()
    {
        var holder = new IntHolder();
        // Passes back the very value it was told, so the refusal does not depend on a differing
        // value.
        void SetAgain(Holder<int> sender, int value, int old) => sender.Set(value);
        holder.AddListener(SetAgain);

        Assert.Equal(Prohibited, Assert.Throws<InvalidOperationException>(() => holder.Set(1)).Message);

        holder.RemoveListener(SetAgain);
        // The exception left through the running notification, so this fails if the holder still
        // believes it is notifying.
        Assert.Equal(2, holder.Set(2));
    }

    [Fact]
    public void A_raw_value_must_be_of_the_holders_own_kind()
    {
        // The literal is boxed as an int, and unboxing does no numeric conversion to long.
        Assert.Throws<InvalidCastException>(() => new LongHolder().SetRaw(1));
        Assert.Throws<InvalidCastException>(() => new IntHolder().SetRaw(null));

        var text = new StringHolder();
        text.SetRaw("a");
        text.SetRaw(null);
        Assert.True(text.IsNull());
    }

    [Fact]
    public void A_lock_is_held_until_every_hold_is_released()
    {
        var flag = new BoolHolderLock();
        List<bool> heard = [];
        flag.AddListener((_, value, _) => heard.Add(value));

        // The holds count 1, 2, 2, 1 and finally 0: the same owner counts twice, and a release by
        // an owner without a hold takes nothing away. Only the steps from 0 to 1 and from 1 to 0
        // are heard.
        flag.AddLock("a");
        flag.AddLock("a");
        flag.RemoveLock("stranger");
        flag.RemoveLock("a");
        Assert.Equal([true], heard);

        flag.RemoveLock("a");
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void Subscription_changes_during_a_notification_wait_for_its_end()
    {
        var events = new Events<int, object?>();
        string calls = "";
        void B(int round, object? _) => calls += "B";
        void C(int round, object? _) => calls += "C";
        void D(int round, object? _) => calls += "D";
        void Fleeting(int round, object? _) => calls += "F";
        void A(int round, object? _)
        {
            calls += "A";
            if (round > 0)
                return;
            // The nested Fire still reaches A, B and C, giving "ABC" after the first "A", and the
            // outer one then goes on with B and C after the bar. Only the next Fire sees B gone
            // and D added; Fleeting, added and removed meanwhile, is never called.
            events.RemoveListener(B);
            events.AddListener(D);
            events.AddListener(Fleeting);
            events.RemoveListener(Fleeting);
            events.Fire(1, null);
            calls += "|";
        }
        events.AddListener(A);
        events.AddListener(B);
        events.AddListener(C);

        events.Fire(0, null);
        Assert.Equal("AABC|BC", calls);

        calls = "";
        events.Fire(2, null);
        Assert.Equal("ACD", calls);
    }

    [Fact]
    public void A_listener_that_leaves_and_returns_in_one_notification_is_subscribed_once()
    {
        var listeners = new Listeners<Action>();
        Action listener = LangHelper.VoidAction;
        listeners.Add(listener);

        listeners.Begin();
        listeners.Remove(listener);
        // The removal shows in Contains at once, although the list is still between Begin and End.
        Assert.False(listeners.Contains(listener));
        listeners.AddSafe(listener);
        listeners.AddSafe(listener);
        listeners.End();

        Assert.Equal(1, listeners.Size);
    }

    [Fact]
    public void Notifying_a_holder_and_a_list_allocates_nothing()
    {
        int heard = 0;
        var holder = new IntHolder();
        var list = new ObsList<int>();
        holder.AddListener((_, _, _) => heard++);
        list.AddListener((_, _) => heard++);
        void Change()
        {
            // One call is heard 7 times: once from the holder, and twice each from Add, RemoveAt
            // and Clear, which announces itself even on the list just emptied.
            list.Add(holder.Add(1));
            list.RemoveAt(0);
            list.Clear();
        }
        // Runs once unmeasured, so that one-time costs such as growing the list's storage stay out
        // of the count; hence 101 rounds below.
        Change();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            Change();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(101 * 7, heard);
    }
}
