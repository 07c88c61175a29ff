using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>A short clip of pieces that fly, grow and fade around a centre.</summary>
internal sealed class Effect(string name, int frames, int hold, EffectPiece[] pieces)
{
    /// <summary>
    /// The pivot lies this far below the centre, so that an effect set at a figure's feet covers its body.
    /// </summary>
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
            : Flipbook.Of(
                frames,
                hold,
                frame => new AssembledSprite($"{name}_{frame}", new(Stage.Width, Stage.Height), () => Place(frame))
                {
                    Pivot = PaintedSprite.PivotOnOrigin(Stage),
                }
            );

    private static readonly Matrix3x2 OnStage =
        Matrix3x2.CreateTranslation(0, -Lift) * Matrix3x2.CreateTranslation(-Stage.Left, -Stage.Top);

    /// <summary>Every copy of every piece that lives in one frame, placed and faded.</summary>
    private SpritePart[] Place(int frame) => [.. pieces.SelectMany(piece => piece.Place(frame, OnStage))];
}
