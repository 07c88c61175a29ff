using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>A figure in one pose, as a frame of a motion: its cut-outs, each turned by its bone.</summary>
internal sealed class PosedFigure : AssembledSprite
{
    private readonly Figure _figure;
    private readonly Pose _pose;
    private readonly SKRect _stage;

    /// <param name="stage">The area of the figure's space that it shows, with the pivot on the origin.</param>
    public PosedFigure(string name, Figure figure, Pose pose, SKRect stage)
        : base(name, new Vector2(stage.Width, stage.Height) * figure.Size)
    {
        (_figure, _pose, _stage) = (figure, pose, stage);
        Pivot = new(-stage.Left / stage.Width, stage.Bottom / stage.Height);
    }

    protected override SpritePart[] Place()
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
