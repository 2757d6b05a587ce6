/*
 * Checks the process-wide registry of services: Get creates a missing service, Put adds one and
 * returns false if its type is taken. The state is static, so the constructor resets it before
 * each test.
 */
namespace Velmora.Framework.Tests;

public class ContextTests
{
    public ContextTests() => ProcessState.Reset();

    [Fact]
    public void The_first_registration_wins_even_when_it_was_made_on_demand()
    {
        var onDemand = Context.Get<SystemApi>();
        var given = new NotificationApi();

        Assert.False(Context.Put(new SystemApi()));
        Assert.True(Context.Put(given));
        Assert.False(Context.Put(new NotificationApi()));

        // Refused instances leave no trace, and the beans come in order of registration.
        Assert.Equal([onDemand, given], Context.GetCurrent().GetBeans());
    }

    [Fact]
    public void A_reset_forgets_every_service()
    {
        var before = Context.Get<SystemApi>();
        ProcessState.Reset();
        Assert.NotSame(before, Context.Get<SystemApi>());
    }
}
