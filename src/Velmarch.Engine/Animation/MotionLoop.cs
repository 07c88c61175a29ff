namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>A component that is moved on in the motion phase of each frame, for as long as it is enabled.</summary>
internal interface IAnimated
{
    bool IsActiveAndEnabled { get; }

    void Advance();
}

/// <summary>The motion phase of a frame: tweens in the order made, then animators in the order enabled.</summary>
internal static class MotionLoop
{
    /// <summary>Sums of sixtieths fall a hair short of the round times that they are meant to reach.</summary>
    public const float Tolerance = 1e-4f;

    private static readonly List<IAnimated> Animators = [];
    private static readonly HashSet<IAnimated> Enlisted = [];

    static MotionLoop()
    {
        GameLoop.Add(FramePhase.Motion, Step);
        Statics.OnReset(Clear);
    }

    public static List<Tween> Tweens { get; } = [];

    public static void Enlist(IAnimated animator)
    {
        if (Enlisted.Add(animator))
            Animators.Add(animator);
    }

    // What a callback starts lies beyond the count, and so waits for the next frame.
    private static void Step()
    {
        for (int i = 0, count = Tweens.Count; i < count && i < Tweens.Count; i++)
            Log.Guard(Tweens[i], static tween => tween.Advance());
        Tweens.RemoveAll(static tween => !tween.IsAlive || tween.IsNested);

        for (int i = 0, count = Animators.Count; i < count && i < Animators.Count; i++)
        {
            if (Animators[i].IsActiveAndEnabled)
                Log.Guard(Animators[i], static animator => animator.Advance());
        }

        Animators.RemoveAll(static animator => !animator.IsActiveAndEnabled && Enlisted.Remove(animator));
    }

    private static void Clear()
    {
        Tweens.Clear();
        Animators.Clear();
        Enlisted.Clear();
    }
}
