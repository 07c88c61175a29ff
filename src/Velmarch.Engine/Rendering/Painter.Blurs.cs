namespace Quenbrook.Velmarch.Engine.Rendering;

// A blur drawn as it is costs the device two textures larger than the picture, the blurring and programs of its own in
// every frame, so a window draws a blur that holds from pixels painted blurred beside it (`BlurredSprite`).
public sealed partial class Painter
{
    /// <summary>
    /// The pictures that a window's frames drew from pixels painted blurred, by the pictures that they share with their
    /// aliases, with the deviation: in the frame under way and in the one before it.
    /// </summary>
    private List<(SpritePictures Pictures, float Sigma)> _blursNow = [];
    private List<(SpritePictures Pictures, float Sigma)> _blursBefore = [];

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
        return HasChanged(sprite.Pictures, sigma) ? null : SpritePictures.BlurFor(sprite, sigma);
    }

    /// <summary>
    /// True when the frame before this one drew the picture under another blur and not under this one.
    /// </summary>
    private bool HasChanged(SpritePictures pictures, float sigma)
    {
        if (!_blursNow.Contains((pictures, sigma)))
            _blursNow.Add((pictures, sigma));
        var (isHeld, isOther) = (false, false);
        foreach (var (drawn, drawnSigma) in _blursBefore)
        {
            if (drawn == pictures)
                (isHeld, isOther) = (isHeld || drawnSigma == sigma, isOther || drawnSigma != sigma);
        }
        return isOther && !isHeld;
    }

    /// <summary>As a frame begins, forgets the blurs that the frame before it did not draw.</summary>
    internal void ForgetUndrawnBlurs()
    {
        (_blursBefore, _blursNow) = (_blursNow, _blursBefore);
        _blursNow.Clear();
    }
}
