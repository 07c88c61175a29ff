namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>An effect is a node with any number of particles and animators on and under it; these treat it as one.</summary>
public static class ParticleEffects
{
    public static void PlayParticles(this Node effect)
    {
        foreach (var particles in effect.FindAll<Particles>())
            particles.Play();
    }

    public static void StopParticles(this Node effect)
    {
        foreach (var particles in effect.FindAll<Particles>())
            particles.Stop();
    }

    /// <summary>Sets the speed of its particles and of its animators.</summary>
    public static void SetEffectSpeed(this Node effect, float speed)
    {
        foreach (var particles in effect.FindAll<Particles>())
            particles.SimulationSpeed = speed;
        foreach (var animator in effect.FindAll<Animator>())
            animator.TimeScale = speed;
    }
}
