namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>Frosted glass: blurs and darkens a picture of the screen behind a dialog.</summary>
public sealed class MaoboliController : Component
{
    /// <summary>The seconds between two steps of a changing blur.</summary>
    public const float Delaytime = 0.03f;

    private const float LeastBlur = 1;
    private const float ClearLightness = 1;
    private const float FrostedLightness = 0.6f;

    public required Image BackImage { get; set; }

    public void SetBlur(float blur, float light) => (BackImage.Blur, BackImage.Brightness) = (blur, light);

    /// <summary>Darkens as the blur grows, and brightens as it shrinks.</summary>
    public async Task TweenBlur(float start, float end, float time, Action? callback = null)
    {
        (start, end) = (Math.Max(start, LeastBlur), Math.Max(end, LeastBlur));
        var (fromLight, toLight) =
            start < end ? (ClearLightness, FrostedLightness) : (FrostedLightness, ClearLightness);
        var steps = (int)(time / Delaytime);
        for (var step = 1f; step <= steps; step++)
        {
            SetBlur(float.Lerp(start, end, step / steps), float.Lerp(fromLight, toLight, step / steps));
            await this.Delay(Delaytime);
        }

        callback?.Invoke();
    }

    /// <summary>Takes a picture of a rectangle of the screen, never before the current frame is complete.</summary>
    public async Task TakeGroundGlass(Rect rect, Action<Sprite> callback, float delaytime)
    {
        await this.Delay(delaytime);
        callback(ScreenShotService.GetMaoboliScreenShot(rect));
    }
}
