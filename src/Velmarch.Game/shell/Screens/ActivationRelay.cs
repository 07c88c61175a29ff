using R3;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>Reports each time that its node comes into or goes out of the active tree.</summary>
public sealed class ActivationRelay : Component
{
    private readonly Subject<bool> _changed = new();

    public Observable<bool> Changed => _changed;

    protected override void OnEnabled() => _changed.OnNext(true);

    protected override void OnDisabled() => _changed.OnNext(false);
}
