using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A PNG or JPEG picture, kept as its file holds it and decoded anew for each raster painted.</summary>
public sealed class BitmapSprite : Sprite
{
    private readonly byte[] _encoded;

    private BitmapSprite(string name, Vector2 size, byte[] encoded)
        : base(name, size) => _encoded = encoded;

    protected internal override float MaxScale => 1;

    public static BitmapSprite Read(ContentFile file) =>
        Decode(file.Stem, file.ReadBytes())
        ?? throw new ContentException(file.Path, 1, "This is not a PNG or JPEG picture.");

    /// <summary>Reads only the header. Null when the bytes are not a picture.</summary>
    public static BitmapSprite? Decode(string name, byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : new BitmapSprite(name, new Vector2(codec.Info.Width, codec.Info.Height), encoded);
    }

    public override void Paint(SKCanvas canvas)
    {
        using var image = SKImage.FromEncodedData(_encoded);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
