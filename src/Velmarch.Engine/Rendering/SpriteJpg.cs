using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A sprite written as a JPEG file, as a save's cover.</summary>
public static class SpriteJpg
{
    /// <summary>At its native size.</summary>
    public static byte[] ToJpg(this Sprite sprite, int quality = 85)
    {
        using var data = sprite.ImageAt(Vector2.One).Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }
}
