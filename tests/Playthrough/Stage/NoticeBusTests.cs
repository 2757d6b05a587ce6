/*
 * Checks how a notice travels through the bus: listeners hear it in the order they were added
 * until one sets Stop, and may add listeners or fire notices while it is under way.
 */
namespace Velmora.Playthrough;

public sealed class NoticeBusTests
{
    private readonly NoticeProducer<string> bus = new();
    private readonly List<string> heard = [];

    [Fact]
    public void A_stopped_notice_skips_the_later_listeners_and_leaves_the_next_one_alone()
    {
        var last = new Listener((type, data) => heard.Add($"{type} {data}"));
        bus.AddListener(new Listener((type, data) => data.Stop = type == "secret"));
        bus.AddListener(last);
        // Added twice, yet heard once.
        bus.AddListener(last);

        bus.FireEvent("secret", 1);
        // Nulls are left out and the rest numbered anew, so 3 becomes arg 0 and 5 arg 1.
        bus.FireEvent("open", null, 3, null, 5);

        Assert.Equal(["open arg 0: 3, arg 1: 5"], heard);
    }

    [Fact]
    public void A_listener_may_add_another_and_fire_a_notice_of_its_own()
    {
        bus.AddListener(
            new Listener(
                (type, _) =>
                {
                    // Without this guard the inner notice would fire itself again without end.
                    if (type != "outer")
                        return;
                    bus.AddListener(new Listener((kind, data) => heard.Add($"{kind} {data.Get<int>(0)}")));
                    bus.FireEvent("inner", 2);
                }
            )
        );

        bus.FireEvent("outer", 1);

        Assert.Equal(["inner 2", "outer 1"], heard);
    }

    private sealed class Listener(Action<string, EventData> notify) : INoticeListener<string>
    {
        public void Notify(string type, EventData data) => notify(type, data);
    }
}
