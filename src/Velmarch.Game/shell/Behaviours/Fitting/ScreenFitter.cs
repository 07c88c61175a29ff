namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>Adapts its node to the shape of the screen, once.</summary>
public abstract class ScreenFitter : Component
{
    /// <summary>The letterboxed screen, unless another size is given.</summary>
    public Vector2 ScreenSize { get; set; } = Screen.Size;

    protected float ScreenAspect => ScreenSize.X / ScreenSize.Y;
}

/// <summary>A fitter that compares the screen with the resolution that its node was designed for.</summary>
public abstract class DesignFitter : ScreenFitter
{
    public float Width { get; set; } = Screen.Width;
    public float Height { get; set; } = Screen.Height;

    protected float DesignAspect => Width / Height;
}
