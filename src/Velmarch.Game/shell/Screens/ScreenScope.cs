namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>
/// A stretch of a screen's life, to which events, clicks and waits can be tied in one line each:
/// <c>WhileShown.On&lt;MapUIEvents&gt;(Rebuild)</c>, <c>WhileAlive.OnClick(View.Back, UI.HideUI)</c>,
/// <c>await WhileShown.Delay(1)</c>.
/// </summary>
public sealed class ScreenScope(Lifetime lifetime, EventBus events) : ILifetimeOwner
{
    public Lifetime Lifetime => lifetime;

    public void On<TEvent>(Action<TEvent> handler)
        where TEvent : class => events.Subscribe(handler).EndWith(lifetime);

    public void On<TEvent>(Action handler)
        where TEvent : class => On<TEvent>(_ => handler());

    public void On<TEvent>(Func<TEvent, Task> handler)
        where TEvent : class => On<TEvent>(message => handler(message).Forget());

    public void On<TEvent>(Func<Task> handler)
        where TEvent : class => On<TEvent>(_ => handler().Forget());
}
