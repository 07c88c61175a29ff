/*
 * Plays a short flourish on one star: the star fades in, and then a ring flares and flies off.
 * Play starts the run without waiting for it, and a delay inside keeps the ring back until the
 * star is fully there. The ring's flare colour is the one read from the frame at start.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>A star that appears, and sends a ring flying outwards.</summary>
public sealed class StarAnimate : Component
{
    private const float AppearSeconds = 0.1f;
    private const float FlareSeconds = 1 / 12f;
    private const float FadeSeconds = 1 / 6f;

    /// <summary>
    /// Read once in OnStart, so a colour that SetColor gives before then is the one the ring flares
    /// in.
    /// </summary>
    private Rgba _oldFrameColor;

    public required Image Frame { get; set; }
    public required Image Star { get; set; }

    public void Play() => StarAnimation().Forget();

    public void SetColor(int level) =>
        Frame.Color = level switch
        {
            5 => Rgba.FromBytes(255, 0, 0, 0),
            4 => Rgba.FromBytes(255, 66, 0, 0),
            _ => Rgba.FromBytes(255, 155, 7, 0),
        };

    public void AppearAnimate(float time) => Star.TweenAlpha(1, time);

    /// <summary>
    /// Appended scalings run one after the other, while the inserted colours run beside them:
    /// opaque by 1/12 s as the ring reaches 4/3 of its size, then clear by 1/4 s as it reaches
    /// double.
    /// </summary>
    public void FrameAnimate() =>
        Tweens
            .Sequence(this)
            .Append(Frame.Node.TweenScale(new Vector2(4 / 3f), FlareSeconds))
            .Append(Frame.Node.TweenScale(new Vector2(2), FadeSeconds))
            .Insert(0, Frame.TweenColor(_oldFrameColor with { A = 1 }, FlareSeconds))
            .Insert(FlareSeconds, Frame.TweenColor(Rgba.White with { A = 0 }, FadeSeconds));

    protected override void OnStart()
    {
        _oldFrameColor = Frame.Color;
        Frame.Alpha = 0;
    }

    private async Task StarAnimation()
    {
        AppearAnimate(AppearSeconds);
        await this.Delay(AppearSeconds);
        FrameAnimate();
    }
}
