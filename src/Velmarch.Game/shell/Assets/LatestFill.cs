namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>
/// Keeps two asynchronous fills of one list from mixing: beginning a fill ends the one before, which drops its waits
/// and destroys the items it took with <see cref="AddressableAssetPool.TakeFor"/>.
/// </summary>
public sealed class LatestFill
{
    private Lifetime? _current;

    /// <summary>The new fill's lifetime, which also ends with <paramref name="owner"/>.</summary>
    public Lifetime Begin(ILifetimeOwner owner)
    {
        Clear();
        return _current = owner.Lifetime.CreateChild();
    }

    public void Clear() => _current?.End();
}
