using R3;

namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>
/// An event of a widget. Subscribe to it as to any observable, or add a listener that stays until it is removed.
/// </summary>
public class WidgetEvent<T> : Observable<T>
{
    // Replaced, never changed, so that raising walks a snapshot.
    private Listener[] _listeners = [];

    public bool HasListeners => _listeners.Length > 0;

    public void AddListener(Action<T> listener) => Add(listener, listener);

    public void RemoveListener(Action<T> listener) => Remove(listener);

    /// <summary>Ends the subscriptions too.</summary>
    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls the listeners in the order added. One that throws is logged and doesn't stop the rest.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in _listeners)
            Log.Guard(value, listener.Call);
    }

    protected void Add(object key, Action<T> call) => _listeners = [.. _listeners, new Listener(key, call)];

    protected void Remove(object key) => _listeners = [.. _listeners.Where(listener => !listener.Key.Equals(key))];

    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        Add(observer, observer.OnNext);
        return Disposable.Create(() => Remove(observer));
    }

    private readonly record struct Listener(object Key, Action<T> Call);
}

/// <summary>A widget's event that carries no value.</summary>
public sealed class WidgetEvent : WidgetEvent<Unit>
{
    public void AddListener(Action listener) => Add(listener, _ => listener());

    public void RemoveListener(Action listener) => Remove(listener);

    public void Invoke() => Invoke(Unit.Default);
}
