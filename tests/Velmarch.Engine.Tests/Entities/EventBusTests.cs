/*
 * Checks that EventBus delivers within the Publish call itself, to plain handlers and R3 streams
 * in one shared order, and lets a handler's exception through.
 */
using Quenbrook.Velmarch.Engine.Entities;
using R3;

namespace Quenbrook.Velmarch.Engine.Tests.Entities;

public sealed class EventBusTests
{
    private readonly EventBus _bus = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void Delivery_is_depth_first_in_subscription_order_for_handlers_and_streams_alike()
    {
        _bus.Receive<string>().Subscribe(text => _heard.Add($"1 {text}"));
        // The nested event runs its whole course before the handler below hears "outer". Without
        // the filter, "inner" would publish itself without end.
        _bus.Receive<string>().Where(text => text == "outer").Subscribe(_ => _bus.Publish("inner"));
        _bus.Subscribe<string>(text => _heard.Add($"2 {text}"));

        _bus.Publish("outer");

        Assert.Equal(["1 outer", "1 inner", "2 inner", "2 outer"], _heard);
    }

    [Fact]
    public void Subscribers_that_come_or_go_during_a_delivery_miss_it()
    {
        var leaver = new SerialDisposable();
        _bus.Subscribe<string>(() =>
        {
            leaver.Dispose();
            _bus.Subscribe<string>(_heard.Add);
        });
        // Subscribed second, so the first handler disposes it before its turn comes.
        leaver.Disposable = _bus.Receive<string>().Subscribe(_heard.Add);

        _bus.Publish("event");

        Assert.Empty(_heard);
        // The handler that ran and the one it added are left.
        Assert.Equal(2, _bus.SubscriptionCount);
    }

    [Fact]
    public void A_handlers_exception_reaches_the_publisher()
    {
        _bus.Subscribe<string>(text => throw new FormatException(text));

        Assert.Throws<FormatException>(() => _bus.Publish("event"));
    }
}
