using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>A way to frame any figure as a portrait.</summary>
internal sealed class Still(YamlValue still, Func<YamlValue, Bone> boneNamed)
{
    private readonly Vector2 _size = still
        .Only("size", "view", "follow", "motion", "frame", "backing")
        .Required("size")
        .AsVector2();
    private readonly Vector3 _view = still.Required("view").As<Vector3>();
    private readonly Bone? _followed = still["follow"] is { } bone ? boneNamed(bone) : null;
    private readonly Artwork? _backing = still["backing"] is { } name ? Artwork.Named(name, "figures/backings") : null;

    public Sprite Of(Figure figure, string name)
    {
        var pose = still["motion"] is { } motion ? PoseOf(figure, motion) : Pose.Rest;
        return new PaintedSprite(name, _size, SKRect.Create(_size.X, _size.Y), canvas => Draw(canvas, figure, pose));
    }

    private Pose PoseOf(Figure figure, YamlValue motion) =>
        figure.FindMotion(motion.Text)?.At(still["frame"]?.AsInt() ?? 0)
        ?? throw motion.Fault($"There is no motion '{motion.Text}'.");

    private void Draw(SKCanvas canvas, Figure figure, Pose pose)
    {
        if (_backing is not null)
            BeginBacking(canvas, _backing, figure.Dyes);
        var centre = Vector2.Transform(new(_view.X, _view.Y), figure.Place(_followed, pose));
        canvas.Translate(_size.X / 2, _size.Y / 2);
        canvas.Scale(_size.X / _view.Z);
        canvas.Translate(-centre.X, -centre.Y);
        figure.Draw(canvas, pose);
    }

    /// <summary>Paints the backing, and keeps what is drawn next within its outline.</summary>
    private void BeginBacking(SKCanvas canvas, Artwork backing, Dyes dyes)
    {
        canvas.SaveLayer();
        canvas.Save();
        canvas.Scale(_size.X / backing.ViewBox.Width, _size.Y / backing.ViewBox.Height);
        backing.Draw(canvas, dyes);
        canvas.Restore();
        using var onBacking = new SKPaint { BlendMode = SKBlendMode.SrcATop };
        canvas.SaveLayer(onBacking);
    }
}
