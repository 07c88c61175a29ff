using System.Collections.Immutable;
using R3;

namespace Quenbrook.Velmarch.Engine.Entities;

/// <summary>
/// Hands each event to the subscribers of its class before <c>Publish</c> returns: in the order they subscribed, and
/// depth first when one of them publishes in turn. Nothing is kept for later subscribers.
/// </summary>
public sealed class EventBus
{
    private readonly Dictionary<Type, ImmutableArray<Subscription>> _subscriptions = [];

    /// <summary>How many subscriptions are alive; a figure that keeps growing shows a leak.</summary>
    public int SubscriptionCount => _subscriptions.Values.Sum(subscriptions => subscriptions.Length);

    /// <summary>The live subscriptions of each event class that has any.</summary>
    public IReadOnlyDictionary<Type, int> SubscriptionCounts =>
        _subscriptions.Where(pair => pair.Value.Length > 0).ToDictionary(pair => pair.Key, pair => pair.Value.Length);

    /// <summary>A subscriber added meanwhile misses the event; so does one that is disposed before its turn.</summary>
    public void Publish<T>(T message)
        where T : class
    {
        foreach (var subscription in SubscriptionsOf(typeof(T)))
            ((Action<T>?)subscription.Handler)?.Invoke(message);
    }

    /// <summary>Publishes an event whose class says it all.</summary>
    public void Publish<T>()
        where T : class, new() => Publish(new T());

    /// <summary>An exception thrown by the handler reaches the publisher.</summary>
    public IDisposable Subscribe<T>(Action<T> handler)
        where T : class => Subscribe(typeof(T), handler);

    public IDisposable Subscribe<T>(Action handler)
        where T : class => Subscribe<T>(_ => handler());

    /// <summary>The events of one class as a stream. Its observers' exceptions are logged, not passed back.</summary>
    public Observable<T> Receive<T>()
        where T : class => Observable.Create<T>(observer => Subscribe<T>(observer.OnNext), rawObserver: true);

    internal IDisposable Subscribe(Type eventType, Delegate handler)
    {
        var subscription = new Subscription(this, eventType, handler);
        _subscriptions[eventType] = SubscriptionsOf(eventType).Add(subscription);
        return subscription;
    }

    private ImmutableArray<Subscription> SubscriptionsOf(Type eventType) =>
        _subscriptions.GetValueOrDefault(eventType, []);

    private sealed class Subscription(EventBus bus, Type eventType, Delegate handler) : IDisposable
    {
        /// <summary>Null once disposed.</summary>
        public Delegate? Handler { get; private set; } = handler;

        public void Dispose()
        {
            Handler = null;
            bus._subscriptions[eventType] = bus.SubscriptionsOf(eventType).Remove(this);
        }
    }
}
