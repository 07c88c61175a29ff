namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>A picture that takes presses only where it is opaque.</summary>
public sealed class ImageButton : Component, IPressHandler
{
    private const float LeastAlpha = 0.1f;

    public Action? OnclickCallback { get; set; }

    public void OnPointerDown(PointerEvent e) => OnclickCallback?.Invoke();

    protected override void OnStart() => Node.Get<Image>().AlphaHitThreshold = LeastAlpha;
}
