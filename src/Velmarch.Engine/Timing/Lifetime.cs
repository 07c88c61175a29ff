namespace Quenbrook.Velmarch.Engine.Timing;

/// <summary>Something that waits, tweens and subscriptions can belong to.</summary>
public interface ILifetimeOwner
{
    Lifetime Lifetime { get; }
}

/// <summary>A span of time that ends once, taking with it everything that belongs to it, newest first.</summary>
public sealed class Lifetime : ILifetimeOwner, IDisposable
{
    private List<IDisposable>? _owned;
    private Lifetime? _parent;

    /// <summary>Lasts until the game stops.</summary>
    public static Lifetime Application { get; private set; } = new();

    public bool IsEnded { get; private set; }

    Lifetime ILifetimeOwner.Lifetime => this;

    /// <summary>Disposes <paramref name="owned"/> at the end, or at once if that has passed.</summary>
    public void Add(IDisposable owned)
    {
        if (IsEnded)
            owned.Dispose();
        else
            (_owned ??= []).Add(owned);
    }

    public void OnEnd(Action callback) => Add(R3.Disposable.Create(callback));

    /// <summary>A lifetime that ends with this one, or sooner.</summary>
    public Lifetime CreateChild()
    {
        var child = new Lifetime { _parent = this };
        Add(child);
        return child;
    }

    public void End()
    {
        if (IsEnded)
            return;
        IsEnded = true;
        _parent?._owned?.Remove(this);
        var owned = _owned;
        (_owned, _parent) = (null, null);
        for (var i = (owned?.Count ?? 0) - 1; i >= 0; i--)
            Log.Guard(owned![i], static item => item.Dispose());
    }

    void IDisposable.Dispose() => End();

    internal static void EndApplication()
    {
        Application.End();
        Application = new();
    }
}

public static class LifetimeExtensions
{
    /// <summary>Ends a subscription together with <paramref name="owner"/>.</summary>
    public static T EndWith<T>(this T disposable, ILifetimeOwner owner)
        where T : IDisposable
    {
        owner.Lifetime.Add(disposable);
        return disposable;
    }
}
