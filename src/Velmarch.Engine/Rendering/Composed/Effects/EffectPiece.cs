using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>One drawing of an effect, or a burst of copies of it. A pair in content runs from birth to death.</summary>
internal sealed class EffectPiece
{
    /// <summary>The share of its life, at the end, over which a copy fades.</summary>
    private const float FadingShare = 0.4f;

    private const float ShortestFlight = 0.65f;

    /// <summary>Its art's main and trim.</summary>
    private const int MostDyes = 2;

    private readonly Artwork _art;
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
        var art = piece.Required("art");
        _art = Artwork.Named(art, "effects/shapes", "charges");
        var dye = piece["dye"];
        var colors = dye?.OneOrMany ?? [];
        var dyes =
            colors.Count <= MostDyes
                ? Dyes.InOrder(colors.Select(Rgba.Read))
                : throw dye!.Fault("Give at most two colours: main, then trim.");
        Art = new PaintedSprite(
            art.Text,
            new(_art.ViewBox.Width, _art.ViewBox.Height),
            _art.ViewBox,
            canvas => _art.Draw(canvas, dyes)
        );
        _isSteady = piece["steady"]?.AsBool() ?? false;
        _life = _isSteady ? default : piece.Required("life").AsVector2();
        (_x, _y, _turn) = (Pair("x", 0), Pair("y", 0), Pair("turn", 0));
        (_size, _squash) = (Pair("size", 1), Pair("squash", 1));
        (_fall, _opacity) = (piece["fall"]?.AsFloat() ?? 0, piece["opacity"]?.AsFloat() ?? 1);
        _copies = [.. Scatter(piece, new Rng(seed))];

        Vector2 Pair(string key, float usual) => piece[key]?.AsVector2() ?? new(usual);
    }

    /// <summary>Its drawing at rest, over the view box of its art, which each copy is drawn from.</summary>
    private PaintedSprite Art { get; }

    /// <summary>Each copy alive in that frame, placed from the space of the effect to that of its frames.</summary>
    public IEnumerable<SpritePart> Place(int frame, Matrix3x2 onStage)
    {
        foreach (var copy in _copies)
        {
            var age = _isSteady ? 0 : (frame - copy.Delay - _life.X) / (_life.Y - _life.X);
            if (age is >= 0 and < 1)
                yield return Placed(copy, age, onStage);
        }
    }

    /// <summary>
    /// Shares the spread and the stagger out evenly, with a little disorder that is the same every time.
    /// </summary>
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

    /// <summary>A copy flies out, turns, grows and falls as it ages, and fades at the end of its life.</summary>
    private SpritePart Placed(Copy copy, float age, in Matrix3x2 onStage)
    {
        var eased = 1 - MathF.Pow(1 - age, 3);
        var at = copy.Start + copy.Flight * eased + new Vector2(Now(_x), Now(_y) - _fall * age * age);
        var placement =
            Matrix3x2.CreateTranslation(_art.ViewBox.Left, _art.ViewBox.Top)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(copy.Turn + Now(_turn)))
            * Matrix3x2.CreateScale(_squash * Now(_size))
            * Matrix3x2.CreateTranslation(at.X, -at.Y)
            * onStage;
        return new(Art, placement, _opacity * MathF.Min(1, (1 - age) / FadingShare));

        float Now(Vector2 pair) => float.Lerp(pair.X, pair.Y, eased);
    }

    private readonly record struct Copy(float Delay, Vector2 Start, Vector2 Flight, float Turn);
}
