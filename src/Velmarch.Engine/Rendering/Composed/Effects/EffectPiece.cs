using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>One drawing of an effect, or a burst of copies of it. A pair in content runs from birth to death.</summary>
internal sealed class EffectPiece
{
    /// <summary>The share of its life, at the end, over which a copy fades.</summary>
    private const float FadingShare = 0.4f;

    private const float ShortestFlight = 0.65f;

    private readonly Artwork _art;
    private readonly Dyes _dyes;
    private readonly Vector2 _life,
        _x,
        _y,
        _size,
        _turn,
        _squash;
    private readonly float _fall,
        _opacity;
    private readonly bool _isSteady;
    private readonly Copy[] _copies;

    public EffectPiece(YamlValue piece, int seed)
    {
        piece.Only(
            "art",
            "dye",
            "life",
            "steady",
            "x",
            "y",
            "size",
            "turn",
            "squash",
            "opacity",
            "fall",
            "count",
            "stagger",
            "scatter",
            "fly",
            "toward",
            "spread",
            "aim"
        );
        _art = Artwork.Named(piece.Required("art"), "effects/shapes", "charges");
        _dyes = Dyes.InOrder((piece["dye"]?.OneOrMany ?? []).Select(Rgba.Read));
        _isSteady = piece["steady"]?.AsBool() ?? false;
        _life = _isSteady ? default : piece.Required("life").AsVector2();
        (_x, _y, _turn) = (Pair("x", 0), Pair("y", 0), Pair("turn", 0));
        (_size, _squash) = (Pair("size", 1), Pair("squash", 1));
        (_fall, _opacity) = (piece["fall"]?.AsFloat() ?? 0, piece["opacity"]?.AsFloat() ?? 1);
        _copies = [.. Scatter(piece, new Rng(seed))];

        Vector2 Pair(string key, float usual) => piece[key]?.AsVector2() ?? new(usual);
    }

    public void Draw(SKCanvas canvas, int frame)
    {
        foreach (var copy in _copies)
        {
            var age = _isSteady ? 0 : (frame - copy.Delay - _life.X) / (_life.Y - _life.X);
            if (age is >= 0 and < 1)
                Draw(canvas, copy, age);
        }
    }

    /// <summary>Shares the spread and the stagger out evenly, with a little disorder that is the same every time.</summary>
    private static IEnumerable<Copy> Scatter(YamlValue piece, Rng rng)
    {
        var count = piece["count"]?.AsInt() ?? 1;
        for (var i = 0; i < count; i++)
        {
            var degrees = Number("toward", 0) + Number("spread", 360) * ((i + rng.Value) / count - 0.5f);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            yield return new(
                Delay: Number("stagger", 0) * i / Math.Max(1, count - 1),
                Start: new Vector2(rng.Range(-1f, 1f), rng.Range(-0.5f, 0.5f)) * Number("scatter", 0),
                Flight: new Vector2(cos, sin) * Number("fly", 0) * rng.Range(ShortestFlight, 1),
                Turn: piece["aim"]?.AsBool() is true ? -degrees : 0
            );
        }

        float Number(string key, float usual) => piece[key]?.AsFloat() ?? usual;
    }

    private void Draw(SKCanvas canvas, Copy copy, float age)
    {
        var eased = 1 - MathF.Pow(1 - age, 3);
        var at = copy.Start + copy.Flight * eased + new Vector2(Now(_x), Now(_y) - _fall * age * age);
        using var fade = new SKPaint { ColorF = new(1, 1, 1, _opacity * MathF.Min(1, (1 - age) / FadingShare)) };
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(at.X, -at.Y);
        canvas.Scale(_squash.X * Now(_size), _squash.Y * Now(_size));
        canvas.RotateDegrees(copy.Turn + Now(_turn));
        canvas.SaveLayer(_art.ViewBox, fade);
        _art.Draw(canvas, _dyes);

        float Now(Vector2 pair) => float.Lerp(pair.X, pair.Y, eased);
    }

    private readonly record struct Copy(float Delay, Vector2 Start, Vector2 Flight, float Turn);
}
