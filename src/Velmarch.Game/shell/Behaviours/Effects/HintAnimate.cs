/*
 * Each play restarts a single tween, which fades both backgrounds and the text together and then
 * deactivates the node.
 */
namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>A hint that shows for a moment and fades away.</summary>
public sealed class HintAnimate : Component
{
    private const float HoldSeconds = 2f;
    private const float FadeSeconds = 0.5f;

    private Rgba _textColor;

    public required Image HintBG_1 { get; set; }
    public required Image HintBG_2 { get; set; }
    public required Text HintText { get; set; }

    public void Play()
    {
        Node.Active = true;
        // A fade left from an earlier call would otherwise dim and hide the hint just shown again.
        this.KillTweens();
        SetOpacity(1);
        Tweens.To(this, 1f, 0f, FadeSeconds, SetOpacity).WithDelay(HoldSeconds).OnComplete(() => Node.Active = false);
    }

    protected override void OnCreated() => _textColor = HintText.Color;

    private void SetOpacity(float opacity)
    {
        HintBG_1.Color = HintBG_2.Color = Rgba.White.WithAlpha(opacity);
        // Scales the alpha captured at creation, so fades never compound: 0.8 at opacity 0.5 gives
        // 0.4.
        HintText.Color = _textColor.WithAlpha(_textColor.A * opacity);
    }
}
