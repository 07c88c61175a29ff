namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>Returns an effect to its pool, or else destroys it, as soon as its last particle has died.</summary>
public sealed class EffectRecycler : Component
{
    public event Action? OnParticleSystemStoppedEvent;

    /// <summary>True when any of its emitters was alive at the last check, whatever the name says.</summary>
    public bool IsAllAlive { get; private set; }

    private List<Particles> Emitters => field ??= [.. Node.FindAll<Particles>(includeInactive: false)];

    public void Stop()
    {
        Emitters.ForEach(emitter => emitter.Stop());
        Recycle();
    }

    protected override void OnUpdate()
    {
        IsAllAlive = Emitters.Exists(emitter => emitter.IsAlive);
        if (!IsAllAlive)
            Recycle();
    }

    private void Recycle()
    {
        if (Node.Find<PooledInstance>()?.Return() != true)
            Node.Destroy();
        OnParticleSystemStoppedEvent?.Invoke();
    }
}
