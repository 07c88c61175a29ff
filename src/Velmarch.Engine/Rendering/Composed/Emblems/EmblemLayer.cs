using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>An ornament, a charge or any other sprite, placed on an emblem.</summary>
internal sealed class EmblemLayer
{
    /// <summary>At size 1 a charge fills most of the field.</summary>
    private const float ChargeScale = 1.55f;

    /// <summary>At size 1 a sprite is as high as the highest field.</summary>
    private const float SpriteHeight = 280;

    private readonly Phrase _phrase;
    private readonly Action<SKCanvas> _draw;
    private readonly float _scale = 1;
    private readonly bool _casts;

    public EmblemLayer(Phrase phrase)
    {
        _phrase = phrase;
        var name = phrase.Name.Text;
        if (Artwork.Find(name, "emblems/ornaments") is { } ornament)
            _draw = canvas => ornament.Draw(canvas, phrase.Dyes);
        else if (Artwork.Find(name, "charges") is { } charge)
            (_draw, _scale, _casts) = (canvas => charge.Draw(canvas, phrase.Dyes), ChargeScale, true);
        // A sprite on an emblem is drawn into the emblem's pixels, never from its own.
        else if (phrase.Name.Placing(() => AssetStore.Find<Sprite>(name)) is { } sprite)
        {
            if (phrase.IsDyed)
                throw phrase.Name.Fault($"'{name}' is a sprite, which keeps its own colours: give it none.");
            (_draw, _scale, _casts) = (canvas => DrawCentred(canvas, sprite), SpriteHeight / sprite.Size.Y, true);
        }
        else
            throw phrase.Name.Fault($"'{name}' is not in art/emblems/ornaments or art/charges, nor a sprite's key.");
    }

    public void Draw(SKCanvas canvas)
    {
        using var shadow = _casts ? CastShadow() : null;
#pragma warning disable RS0030 // painted in memory, white at the layer's opacity
        using var paint = new SKPaint { ColorF = new(1, 1, 1, _phrase.Opacity), ImageFilter = shadow };
#pragma warning restore RS0030
        var scale = _scale * _phrase.Size;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.SaveLayer(paint);
        canvas.Translate(_phrase.Offset.X, -_phrase.Offset.Y);
        canvas.RotateDegrees(_phrase.Turn);
        canvas.Scale(_phrase.IsFlipped ? -scale : scale, scale);
        _draw(canvas);
    }

    /// <summary>One for each painting: Skia keeps what a filter made for as long as the filter lives.</summary>
    private static SKImageFilter CastShadow() => SKImageFilter.CreateDropShadow(4, 6, 0, 0, new(18, 12, 36, 90));

    private static void DrawCentred(SKCanvas canvas, Sprite sprite)
    {
        canvas.Translate(-sprite.Size.X / 2, -sprite.Size.Y / 2);
        canvas.ClipRect(SKRect.Create(sprite.Size.X, sprite.Size.Y));
        sprite.Paint(canvas);
    }
}
