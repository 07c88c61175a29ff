namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>The base of the components that play something. They rest while their node is inactive.</summary>
public abstract class Animator : Component, IAnimated
{
    /// <summary>Its own speed, on top of the game's time scale.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Ignores the game's time scale, as all must that moves on a screen which pauses the game.</summary>
    public bool Unscaled { get; set; }

    /// <summary>
    /// A screen held back until its pictures are ready waits at its first pose, so that it shows its opening whole: its
    /// pictures were readied at the largest size that its motions give it, however small it starts.
    /// </summary>
    void IAnimated.Advance()
    {
        if (!PictureSet.HoldsBack(Node))
            Advance(TimeScale * (Unscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime));
    }

    protected abstract void Advance(float seconds);

    protected override void OnEnabled() => MotionLoop.Enlist(this);
}
