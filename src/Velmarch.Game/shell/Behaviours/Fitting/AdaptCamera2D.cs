namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>Zooms its camera so that the backdrop fills the screen, and sounds the clicks that hit no widget.</summary>
public sealed class AdaptCamera2D : ScreenFitter
{
    private const float BackdropPixelsPerUnit = 100;

    public float BkWidth { get; set; } = 480;
    public float BkHeight { get; set; } = 270;

    protected override void OnStart()
    {
        var visibleHeight = ScreenAspect > BkWidth / BkHeight ? BkWidth * ScreenSize.Y / ScreenSize.X : BkHeight;
        Node.Get<Camera>().HalfHeight = visibleHeight / (2 * BackdropPixelsPerUnit);
    }

    protected override void OnUpdate()
    {
        if (Pointer.WentDown() && HitTest.Top(Pointer.Position)?.FindInParents<Canvas>() is null)
            AudioManager.Instance.PlayBlank();
    }
}
