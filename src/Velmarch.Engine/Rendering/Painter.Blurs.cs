namespace Quenbrook.Velmarch.Engine.Rendering;

// A blur drawn as it is costs the device two textures larger than the picture, the blurring and programs of its own in
// every frame, so a window draws a blur that holds from pixels painted blurred beside it (`BlurredSprite`).
public sealed partial class Painter
{
    /// <summary>The frames that this painter has begun.</summary>
    private long _framesBegun;

    /// <summary>
    /// The pictures that a window's frames drew from pixels painted blurred, by the rasters that they share with their
    /// aliases, with the deviation and the first and last of this painter's frames to draw each.
    /// </summary>
    private readonly List<(List<Raster> Sprite, float Sigma, long First, long Last)> _blursPainted = [];

    /// <summary>
    /// For a window's painter, the picture painted blurred that a sprite drawn under a blur is drawn from, turned or
    /// mirrored as the sprite is; null where it is blurred as it is drawn, as a blur that changes in each frame would
    /// hold a raster for each step.
    /// </summary>
    private BlurredSprite? BlurPainted(Sprite sprite, Rect area, in Look look)
    {
        var blur = (look * Inherited).Blur;
        if (blur <= 0 || !IsWindow || !BlurredSprite.CanBlur(sprite))
            return null;
        if (GraphicsDevice.KindOf(Canvas) == CanvasKind.Nowhere)
            return null;
        var sigma = BlurredSprite.SigmaOf(sprite, blur, MathF.Abs(area.Width));
        return HasChanged(sprite.Rasters, sigma) ? null : BlurredSprite.Of(sprite, sigma);
    }

    /// <summary>True when the frame before this one drew the picture under another blur and not under this one.</summary>
    private bool HasChanged(List<Raster> sprite, float sigma)
    {
        // What is still listed as a frame begins was drawn in the frame before it.
        var (isKnown, isHeld, isOther) = (false, false, false);
        for (var i = 0; i < _blursPainted.Count; i++)
        {
            var (drawn, drawnSigma, first, _) = _blursPainted[i];
            if (drawn != sprite)
                continue;
            if (drawnSigma != sigma)
            {
                isOther |= first < _framesBegun;
                continue;
            }
            (isKnown, isHeld) = (true, first < _framesBegun);
            _blursPainted[i] = (drawn, sigma, first, _framesBegun);
        }
        if (!isKnown)
            _blursPainted.Add((sprite, sigma, _framesBegun, _framesBegun));
        return isOther && !isHeld;
    }

    /// <summary>As a frame begins, forgets the blurs that the frame before it did not draw.</summary>
    internal void ForgetUndrawnBlurs()
    {
        _framesBegun++;
        for (var i = _blursPainted.Count - 1; i >= 0; i--)
        {
            if (_blursPainted[i].Last < _framesBegun - 1)
                _blursPainted.RemoveAt(i);
        }
    }
}
