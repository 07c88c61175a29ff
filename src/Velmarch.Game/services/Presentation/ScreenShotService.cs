namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Freezes a part of the screen, for the frosted glass behind some panels.</summary>
public sealed class ScreenShotService : IService
{
    /// <summary>A sprite of the rectangle, cut to whole pixels, with its pivot at the bottom left.</summary>
    public static Sprite GetMaoboliScreenShot(Rect rect) => Screenshot.Capture(rect);
}
