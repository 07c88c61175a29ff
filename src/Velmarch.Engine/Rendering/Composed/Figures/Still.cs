using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>A way to frame any figure as a portrait.</summary>
internal sealed class Still(YamlValue still, Func<YamlValue, Bone> boneNamed)
{
    private readonly Vector3 _view = still
        .Only("size", "view", "follow", "motion", "frame", "backing")
        .Required("view")
        .As<Vector3>();
    private readonly Bone? _followed = still["follow"] is { } bone ? boneNamed(bone) : null;
    private readonly Artwork? _backing = still["backing"] is { } name ? Artwork.Named(name, "figures/backings") : null;

    public Vector2 Size { get; } = still.Required("size").AsVector2();

    /// <summary>The point of the figure at rest that lies in the middle of the picture.</summary>
    public Vector2 Centre => new(_view.X, _view.Y);

    public float Zoom => Size.X / _view.Z;

    public PaintedSprite Of(Figure figure, string name)
    {
        var pose = PoseOf(figure);
        return still.Placing(() =>
            new PaintedSprite(name, Size, SKRect.Create(Size.X, Size.Y), canvas => Draw(canvas, figure, pose))
        );
    }

    private Pose PoseOf(Figure figure) =>
        still["motion"] is { } motion ? figure.MotionNamed(motion).At(still["frame"]?.AsInt() ?? 0) : Pose.Rest;

    private void Draw(SKCanvas canvas, Figure figure, Pose pose)
    {
        if (_backing is not null)
            BeginBacking(canvas, _backing, figure.Dyes);
        var centre = Vector2.Transform(Centre, figure.Place(_followed, pose));
        canvas.Translate(Size.X / 2, Size.Y / 2);
        canvas.Scale(Zoom);
        canvas.Translate(-centre.X, -centre.Y);
        figure.Draw(canvas, pose);
    }

    /// <summary>Paints the backing, and keeps what is drawn next within its outline.</summary>
    private void BeginBacking(SKCanvas canvas, Artwork backing, Dyes dyes)
    {
        canvas.SaveLayer();
        canvas.Save();
        PaintedSprite.Fit(canvas, Size, backing.ViewBox); // its view box over the whole picture
        backing.Draw(canvas, dyes);
        canvas.Restore();
        using var onBacking = new SKPaint { BlendMode = SKBlendMode.SrcATop };
        canvas.SaveLayer(onBacking);
    }
}
