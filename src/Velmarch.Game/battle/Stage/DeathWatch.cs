using R3;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>
/// Sees that no role is left standing at 0 HP, whatever killed it. Whoever finishes a release, a buff pass or a tree
/// calls <see cref="Report"/>; only the outermost of them gets through, so nobody leaves the field in mid-effect.
/// </summary>
public sealed class DeathWatch : IService, IDisposable
{
    private readonly EventBus _events;
    private readonly StageService _stage;
    private readonly IDisposable _subscription;

    /// <summary>A dying role is still listed while its death is handled, and must not be reported from inside that.</summary>
    private readonly HashSet<Entity> _reported = [];

    private int _postponements;

    public DeathWatch(EventBus events, StageService stage)
    {
        _events = events;
        _stage = stage;
        _subscription = events.Subscribe<CalcRoleDataDeathEvent>(notice =>
        {
            if (!notice.Role.IsAlive)
                _reported.Add(notice.Role);
        });
    }

    /// <summary>Until the result is disposed, <see cref="Report"/> does nothing.</summary>
    public IDisposable Postpone()
    {
        _postponements++;
        return Disposable.Create(() => _postponements--);
    }

    public void Report()
    {
        if (_postponements > 0)
            return;
        _reported.RemoveWhere(role => role.IsAlive);
        using var nested = Postpone();
        while (_stage.GetAllRoles().FirstOrDefault(role => !role.IsAlive && !_reported.Contains(role)) is { } dead)
            _events.Publish(new CalcRoleDataDeathEvent(dead));
    }

    public void Dispose() => _subscription.Dispose();
}
