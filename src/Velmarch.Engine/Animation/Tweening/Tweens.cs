/*
 * Turns a getter, a goal and a setter into a ValueTween, which moves four numbers at once, so that
 * floats, vectors and colours share one path. The public To overloads mark their property as
 * Other, which skips the claim among writers: two such tweens with one setter both go on writing.
 * Code that wants a later tween to overrule an earlier one calls the internal Of with a named
 * property. Counts and kills walk MotionLoop.Tweens and pass over nested tweens, which belong to a
 * sequence.
 */
namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>Makes sequences and tweens of plain values, and kills tweens.</summary>
public static class Tweens
{
    public static int AliveCount => MotionLoop.Tweens.Count(tween => tween.IsAlive && !tween.IsNested);

    public static Sequence Sequence(ILifetimeOwner owner) => new(owner);

    /// <summary>
    /// The fixed start is wrapped as a getter, so it takes the same path as a start that is read
    /// late.
    /// </summary>
    public static Tween To(ILifetimeOwner owner, float from, float to, float seconds, Action<float> set) =>
        To(owner, () => from, to, seconds, set);

    /// <summary>Starts from what <paramref name="get"/> gives when the tween starts.</summary>
    public static Tween To(ILifetimeOwner owner, Func<float> get, float to, float seconds, Action<float> set) =>
        Of(owner, TweenedProperty.Other, get, to, seconds, set);

    /// <summary>Counts through the nearest whole numbers.</summary>
    public static Tween Count(ILifetimeOwner owner, int from, int to, float seconds, Action<int> set) =>
        To(owner, 0, 1, seconds, progress => set((int)Math.Round(from + ((double)to - from) * progress)));

    public static Tween To(ILifetimeOwner owner, Func<Vector2> get, Vector2 to, float seconds, Action<Vector2> set) =>
        Of(owner, TweenedProperty.Other, get, to, seconds, set);

    public static Tween To(ILifetimeOwner owner, Func<Rgba> get, Rgba to, float seconds, Action<Rgba> set) =>
        Of(owner, TweenedProperty.Other, get, to, seconds, set);

    /// <summary>
    /// Kills the tweens made on this very node or component, and the sequences that it owns. One that is part of
    /// another's sequence is left to that sequence.
    /// </summary>
    public static void KillTweens(this ILifetimeOwner owner, bool complete = false) =>
        Kill(tween => tween.Owner == owner, complete);

    /// <summary>
    /// False for an owner whose only running tween is nested in a sequence of another owner, since
    /// nested tweens are passed over.
    /// </summary>
    public static bool IsTweening(this ILifetimeOwner owner) =>
        MotionLoop.Tweens.Exists(tween => tween.Owner == owner && tween.IsPlaying && !tween.IsNested);

    public static void KillAll(bool complete = false) => Kill(_ => true, complete);

    /// <summary>
    /// The number is spread over the Vector4 and only X is handed back. From 2 to 10, a progress of
    /// 0.25 writes 2 + 8 * 0.25 = 4. The goal ignores the start, so it is a place to reach, not a
    /// distance.
    /// </summary>
    internal static Tween Of(
        ILifetimeOwner owner,
        TweenedProperty property,
        Func<float> get,
        float to,
        float seconds,
        Action<float> set
    ) => new ValueTween(owner, property, seconds, () => new(get()), _ => new(to), value => set(value.X));

    internal static Tween Of(
        ILifetimeOwner owner,
        TweenedProperty property,
        Func<Vector2> get,
        Vector2 to,
        float seconds,
        Action<Vector2> set
    ) =>
        new ValueTween(
            owner,
            property,
            seconds,
            () => get().AsVector4(),
            _ => to.AsVector4(),
            value => set(value.AsVector2())
        );

    internal static Tween Of(
        ILifetimeOwner owner,
        TweenedProperty property,
        Func<Rgba> get,
        Rgba to,
        float seconds,
        Action<Rgba> set
    ) =>
        new ValueTween(
            owner,
            property,
            seconds,
            () => get().AsVector4(),
            _ => to.AsVector4(),
            value => set(value.AsColor())
        );

    internal static Vector4 AsVector4(this Rgba color) => new(color.R, color.G, color.B, color.A);

    internal static Rgba AsColor(this Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    private static void Kill(Func<Tween, bool> isMeant, bool complete)
    {
        // FindAll makes a list of its own, so a kill or its callbacks can change the loop's list
        // without breaking this walk.
        foreach (var tween in MotionLoop.Tweens.FindAll(tween => !tween.IsNested && isMeant(tween)))
            tween.Kill(complete);
    }
}
