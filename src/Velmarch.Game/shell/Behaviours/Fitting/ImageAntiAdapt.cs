namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>Enlarges a picture that the canvas has fitted along one axis until it covers the screen along both.</summary>
public sealed class ImageAntiAdapt : DesignFitter
{
    protected override void OnCreated() =>
        Node.Scale *= Math.Max(ScreenAspect / DesignAspect, DesignAspect / ScreenAspect);
}
