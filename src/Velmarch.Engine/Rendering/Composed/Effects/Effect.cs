using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>A short clip of pieces that fly, grow and fade around a centre.</summary>
internal sealed class Effect(string name, int frames, int hold, EffectPiece[] pieces)
{
    /// <summary>The pivot lies this far below the centre, so that an effect set at a figure's feet covers its body.</summary>
    private const float Lift = 130;

    private static readonly SKRect Stage = new(-210, -210 - Lift, 210, 210 - Lift);

    public static Effect Read(string name, YamlValue effect)
    {
        var frames = effect.Only("frames", "hold", "pieces").Required("frames");
        if (frames.AsInt() < 1)
            throw frames.Fault("An effect lasts at least one frame.");
        EffectPiece[] pieces =
        [
            .. (effect["pieces"]?.Items ?? []).Select((piece, seed) => new EffectPiece(piece, seed)),
        ];
        return new(name, frames.AsInt(), Flipbook.ReadHold(effect), pieces);
    }

    public Sprite[] Frames() =>
        pieces is []
            ? Flipbook.Of(frames, frames, _ => PaintedSprite.AroundOrigin(name, new(-1, -1, 1, 1), _ => { }))
            : Flipbook.Of(frames, hold, frame => new Frame($"{name}_{frame}", frame, this));

    private static readonly Matrix3x2 OnStage =
        Matrix3x2.CreateTranslation(0, -Lift) * Matrix3x2.CreateTranslation(-Stage.Left, -Stage.Top);

    private EffectPiece[] Pieces => pieces;

    /// <summary>Of each piece, the largest that any of its copies comes to be over the whole clip.</summary>
    private Vector2[]? _largest;

    private Vector2[] Largest =>
        LazyInitializer.EnsureInitialized(
            ref _largest,
            () => [.. pieces.Select(piece => piece.Largest(frames, OnStage))]
        );

    /// <summary>Every copy of every piece that lives in one frame, placed and faded.</summary>
    private sealed class Frame : AssembledSprite
    {
        private readonly int _frame;
        private readonly Effect _effect;

        /// <summary>Of each part, how much larger than here its piece comes to be in the clip; set as they are placed.</summary>
        private Vector2[] _growths = [];

        public Frame(string name, int frame, Effect effect)
            : base(name, new(Stage.Width, Stage.Height))
        {
            (_frame, _effect) = (frame, effect);
            Pivot = PaintedSprite.PivotOnOrigin(Stage);
        }

        internal override Vector2 GrowthOf(int part)
        {
            _ = Parts;
            return part < _growths.Length ? _growths[part] : Vector2.One;
        }

        protected override SpritePart[] Place()
        {
            var (parts, growths) = (new List<SpritePart>(), new List<Vector2>());
            var largest = _effect.Largest;
            for (var i = 0; i < _effect.Pieces.Length; i++)
            {
                var placed = parts.Count;
                _effect.Pieces[i].Place(_frame, OnStage, parts);
                for (var part = placed; part < parts.Count; part++)
                    growths.Add(Vector2.Max(Vector2.One, largest[i] / parts[part].Placement.Magnification()));
            }
            _growths = [.. growths];
            return [.. parts];
        }
    }
}
