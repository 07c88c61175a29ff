/*
 * Builds tweens that move, scale, size or turn a node, with that node as the owner whose lifetime
 * ends them. Motions towards a goal hand over a getter, a setter and a TweenedProperty, through
 * Tweens.Of or, for angles, through Turn. Shakes and punches are OffsetTweens instead: they have
 * no goal and add only the change in their offset, so several can overlap on one value. Making a
 * tween enters it in the motion loop, so the node does not move inside the call, and settings such
 * as delay or ease can still be chained.
 */
namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>Tweens of a node's place and shape. They belong to the node.</summary>
public static class NodeTweens
{
    /// <summary>The largest scale that a punch of its scale of that strength gives a node at rest, as its pictures are readied.</summary>
    public static float PunchedScale(float strength, int swings = 2) =>
        1 + MathF.Max(0, strength) * OffsetTween.PunchReach(swings);

    extension(Node node)
    {
        /// <summary>Moves its world position.</summary>
        public Tween TweenPosition(Vector2 to, float seconds) =>
            Tweens.Of(
                node,
                TweenedProperty.Position,
                () => node.WorldPosition,
                to,
                seconds,
                at => node.WorldPosition = at
            );

        // The setter reads WorldPosition afresh at each step and replaces X alone, so a change
        // that something else makes to Y meanwhile is kept, and TweenY can run beside it.
        public Tween TweenX(float to, float seconds) =>
            Tweens.Of(
                node,
                TweenedProperty.X,
                () => node.WorldPosition.X,
                to,
                seconds,
                x => node.WorldPosition = node.WorldPosition with { X = x }
            );

        public Tween TweenY(float to, float seconds) =>
            Tweens.Of(
                node,
                TweenedProperty.Y,
                () => node.WorldPosition.Y,
                to,
                seconds,
                y => node.WorldPosition = node.WorldPosition with { Y = y }
            );

        // Passes the same TweenedProperty.Position as the world and anchored variants: the
        // property tells the kind of value, not the space that it is measured in.
        public Tween TweenLocalPosition(Vector2 to, float seconds) =>
            Tweens.Of(
                node,
                TweenedProperty.Position,
                () => node.LocalPosition,
                to,
                seconds,
                at => node.LocalPosition = at
            );

        public Tween TweenLocalX(float to, float seconds) =>
            Tweens.Of(
                node,
                TweenedProperty.X,
                () => node.LocalPosition.X,
                to,
                seconds,
                x => node.LocalPosition = node.LocalPosition with { X = x }
            );

        // Keeps whatever X the node has at each step, as TweenLocalX keeps Y, so the two can run
        // together with different times and eases.
        public Tween TweenLocalY(float to, float seconds) =>
            Tweens.Of(
                node,
                TweenedProperty.Y,
                () => node.LocalPosition.Y,
                to,
                seconds,
                y => node.LocalPosition = node.LocalPosition with { Y = y }
            );

        public Tween TweenAnchoredPosition(Vector2 to, float seconds) =>
            Tweens.Of(
                node,
                TweenedProperty.Position,
                () => node.AnchoredPosition,
                to,
                seconds,
                at => node.AnchoredPosition = at
            );

        public Tween TweenScale(Vector2 to, float seconds) =>
            Tweens.Of(node, TweenedProperty.Scale, () => node.Scale, to, seconds, scale => node.Scale = scale);

        // Both axes get the same goal, so proportions are not kept: a node at (1, 2) sent to 1
        // ends at (1, 1).
        public Tween TweenScale(float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

        /// <summary>Changes its <see cref="Node.SizeDelta"/>.</summary>
        public Tween TweenSize(Vector2 to, float seconds) =>
            Tweens.Of(node, TweenedProperty.Size, () => node.SizeDelta, to, seconds, size => node.SizeDelta = size);

        /// <summary>Turns it to a local angle, the shorter way round.</summary>
        public Tween TweenRotation(float degrees, float seconds) =>
            node.Turn(from => from + MathF.IEEERemainder(degrees - from, 360), seconds);

        /// <summary>Turns it by an angle, which may be many turns.</summary>
        public Tween TweenSpin(float degrees, float seconds) => node.Turn(from => from + degrees, seconds);

        /// <inheritdoc cref="OffsetTween.Shake"/>
        public Tween Shake(float seconds, Vector2 strength, int joltsPerSecond = 10, float randomness = 90) =>
            new OffsetTween(
                node,
                seconds,
                OffsetTween.Shake(seconds, strength, joltsPerSecond, randomness),
                by => node.AnchoredPosition += by
            );

        /// <inheritdoc cref="OffsetTween.ShakeTimes"/>
        public Tween ShakeTimes(float seconds, Vector2 strength, int jolts, float randomness = 90) =>
            new OffsetTween(
                node,
                seconds,
                OffsetTween.ShakeTimes(jolts, strength, randomness),
                by => node.AnchoredPosition += by
            );

        /// <inheritdoc cref="OffsetTween.Punch"/>
        public Tween Punch(float seconds, Vector2 strength, int swings = 3) =>
            new OffsetTween(node, seconds, OffsetTween.Punch(strength, swings), by => node.AnchoredPosition += by);

        // The strength is added to both axes, not multiplied: 0.2 takes a scale of 1 to 1.2 at the
        // first crest, and a scale of 2 to 2.2. With two swings that crest comes at a quarter of
        // the time, and at three quarters the offset is a ninth of the strength the other way.
        // PunchedScale has the same default for swings, so change both together.
        public Tween PunchScale(float seconds, float strength, int swings = 2) =>
            new OffsetTween(node, seconds, OffsetTween.Punch(new(strength), swings), by => node.Scale += by);

        // The goal is a function of the starting angle, because the angle is not read in this
        // call. From 350, TweenRotation to 10 gives 350 + 20 = 370, so it turns on by 20 and not
        // back by 340; TweenSpin by 720 gives 1070. The angle travels in the X of the tweened
        // value, the only part read back.
        private ValueTween Turn(Func<float, float> goalFrom, float seconds) =>
            new(
                node,
                TweenedProperty.Rotation,
                seconds,
                () => new(node.Rotation),
                from => new(goalFrom(from.X)),
                angle => node.Rotation = angle.X
            );
    }
}
