using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>
/// A figure in one pose, as a frame of a motion. It holds no pixels of its own: wherever it is drawn, each cut-out is
/// drawn from its own pixels, turned by its bone, so that a motion of many frames costs the pixels of its cut-outs alone.
/// </summary>
internal sealed class PosedFigure : Sprite
{
    private readonly Figure _figure;
    private readonly Pose _pose;
    private readonly SKRect _stage;
    private SpritePart[]? _parts;

    /// <param name="stage">The area of the figure's space that it shows, with the pivot on the origin.</param>
    public PosedFigure(string name, Figure figure, Pose pose, SKRect stage)
        : base(name, new Vector2(stage.Width, stage.Height) * figure.Size)
    {
        (_figure, _pose, _stage) = (figure, pose, stage);
        Pivot = new(-stage.Left / stage.Width, stage.Bottom / stage.Height);
    }

    /// <summary>Placed on its first drawing, which traces the cut-outs not traced yet.</summary>
    internal override SpritePart[] Parts => LazyInitializer.EnsureInitialized(ref _parts, Place);

    /// <summary>Only where its pixels are asked for as one picture: from the cut-outs' own drawings.</summary>
    public override void Paint(SKCanvas canvas)
    {
        foreach (var part in Parts)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Concat(Figure.ToSkia(part.Placement));
            part.Sprite.Paint(canvas);
        }
    }

    private SpritePart[] Place()
    {
        var onStage = Matrix3x2.CreateTranslation(-_stage.Left, -_stage.Top) * Matrix3x2.CreateScale(_figure.Size);
        var cutouts = _figure.Cutouts;
        var parts = new SpritePart[cutouts.Length];
        for (var i = 0; i < cutouts.Length; i++)
        {
            var cutout = cutouts[i];
            var sprite = cutout.With(_pose.Face);
            parts[i] = new(sprite, cutout.AtRest(sprite) * _figure.Place(cutout.Bone, _pose) * onStage);
        }
        return parts;
    }
}
