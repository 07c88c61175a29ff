using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>A frame of a figure's motion: its cut-outs, each placed by its bone, the pose eased only as they are placed.</summary>
internal sealed class PosedFigure : AssembledSprite
{
    private readonly Figure _figure;
    private readonly Motion _motion;
    private readonly int _frame;
    private readonly SKRect _stage;

    /// <param name="stage">The area of the figure's space that it shows, with the pivot on the origin.</param>
    public PosedFigure(string name, Figure figure, Motion motion, int frame, SKRect stage)
        : base(name, new Vector2(stage.Width, stage.Height) * figure.Size)
    {
        (_figure, _motion, _frame, _stage) = (figure, motion, frame, stage);
        Pivot = PaintedSprite.PivotOnOrigin(stage);
    }

    protected override SpritePart[] Place()
    {
        var pose = _motion.At(_frame);
        var onStage = Matrix3x2.CreateTranslation(-_stage.Left, -_stage.Top) * Matrix3x2.CreateScale(_figure.Size);
        var cutouts = _figure.Cutouts;
        var parts = new SpritePart[cutouts.Length];
        for (var i = 0; i < cutouts.Length; i++)
        {
            var cutout = cutouts[i];
            var sprite = cutout.With(pose.Face);
            parts[i] = new(sprite, cutout.AtRest(sprite) * _figure.Place(cutout.Bone, pose) * onStage);
        }
        return parts;
    }
}
