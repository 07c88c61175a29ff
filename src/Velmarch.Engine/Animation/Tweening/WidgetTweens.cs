/*
 * Builds tweens for the properties of drawn components, with the component itself as owner. All
 * but the camera's shake go through Tweens.Of, which reads the starting value only when the tween
 * starts. The property named there decides which running tween of the same owner stops writing
 * once a new one first shows.
 */
namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>Tweens of what is drawn. They belong to the component, and end with its node.</summary>
public static class WidgetTweens
{
    /// <summary>
    /// Color includes the Alpha bit (64 | 32 = 96), so starting this also overrules a running alpha
    /// tween of the same drawable.
    /// </summary>
    public static Tween TweenColor(this Drawable drawable, Rgba to, float seconds) =>
        Tweens.Of(drawable, TweenedProperty.Color, () => drawable.Color, to, seconds, color => drawable.Color = color);

    /// <summary>
    /// Overrules an earlier alpha tween but not a colour tween, as 32 &amp; 96 is 32 and not the
    /// whole 96.
    /// </summary>
    public static Tween TweenAlpha(this Drawable drawable, float to, float seconds) =>
        Tweens.Of(drawable, TweenedProperty.Alpha, () => drawable.Alpha, to, seconds, alpha => drawable.Alpha = alpha);

    public static Tween TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        Tweens.Of(group, TweenedProperty.Alpha, () => group.Alpha, to, seconds, alpha => group.Alpha = alpha);

    public static Tween TweenFlash(this SpriteRenderer renderer, float to, float seconds) =>
        Tweens.Of(renderer, TweenedProperty.Value, () => renderer.Flash, to, seconds, flash => renderer.Flash = flash);

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Tweens.Of(image, TweenedProperty.Value, () => image.FillAmount, to, seconds, fill => image.FillAmount = fill);

    public static Tween TweenValue(this Slider slider, float to, float seconds) =>
        Tweens.Of(slider, TweenedProperty.Value, () => slider.Value, to, seconds, value => slider.Value = value);

    public static Tween TweenColor(this SkeletonFigure figure, Rgba to, float seconds) =>
        Tweens.Of(figure, TweenedProperty.Color, () => figure.Color, to, seconds, color => figure.Color = color);

    /// <summary>Shakes the picture that the camera draws; no position changes.</summary>
    public static Tween Shake(
        this Camera camera,
        float seconds,
        float strength,
        int joltsPerSecond = 10,
        float randomness = 90
    )
    {
        var jolts = OffsetTween.Shake(seconds, new(strength), joltsPerSecond, randomness);
        // The callback adds to the offset instead of setting it, so shakes that overlap sum up.
        return new OffsetTween(camera, seconds, jolts, by => camera.ShakeOffset += by);
    }
}
