using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>
/// A figure in one pose, as a frame of a motion: its cut-outs, each turned by its bone. It keeps its motion and frame,
/// and eases the pose between the keys only where it places its parts.
/// </summary>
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
        Pivot = new(-stage.Left / stage.Width, stage.Bottom / stage.Height);
    }

    /// <summary>Of each cutout, the largest that its bone makes it over the motion, over the largest it makes it here.</summary>
    private Vector2[]? _growths;

    internal override Vector2 GrowthOf(int part)
    {
        _growths ??= Growths();
        return part < _growths.Length ? _growths[part] : Vector2.One;
    }

    private Vector2[] Growths()
    {
        var largest = _motion.LargestOf(_figure);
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
