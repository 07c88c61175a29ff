using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>A frame of a figure's motion: its cut-outs, each placed by its bone, the pose eased only as they are placed.</summary>
internal sealed class PosedFigure : AssembledSprite
{
    private readonly Figure _figure;
    private readonly Motion _motion;
    private readonly int _frame;
    private readonly SKRect _stage;

    /// <summary>Of each cut-out, the largest that its bone makes it over the motion, shared by the motion's frames.</summary>
    private readonly Lazy<Vector2[]> _largest;

    /// <param name="stage">The area of the figure's space that it shows, with the pivot on the origin.</param>
    public PosedFigure(string name, Figure figure, Motion motion, int frame, SKRect stage, Lazy<Vector2[]> largest)
        : base(name, new Vector2(stage.Width, stage.Height) * figure.Size)
    {
        (_figure, _motion, _frame, _stage, _largest) = (figure, motion, frame, stage, largest);
        Pivot = PaintedSprite.PivotOnOrigin(stage);
    }

    /// <summary>Of each cut-out, how much larger than here its bone makes it in the motion.</summary>
    private Vector2[]? _growths;

    internal override Vector2 GrowthOf(int part)
    {
        _growths ??= Growths();
        return part < _growths.Length ? _growths[part] : Vector2.One;
    }

    private Vector2[] Growths()
    {
        var largest = _largest.Value;
        var pose = _motion.At(_frame);
        var cutouts = _figure.Cutouts;
        var growths = new Vector2[cutouts.Length];
        for (var i = 0; i < cutouts.Length; i++)
            growths[i] = Vector2.Max(Vector2.One, largest[i] / _figure.Place(cutouts[i].Bone, pose).Magnification());
        return growths;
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
