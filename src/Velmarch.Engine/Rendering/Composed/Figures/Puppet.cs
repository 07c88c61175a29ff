using System.Globalization;
using System.Text;
using Quenbrook.Velmarch.Engine.Animation;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>
/// A figure as a jointed portrait: cut-outs that a <see cref="SkeletonFigure"/> moves. They are siblings, as the order
/// of the layers crosses the tree of bones, so each one's track holds the whole movement of its bone.
/// </summary>
internal sealed class Puppet
{
    private const int FramesPerKey = 2;

    private static readonly SKRect Everywhere = new(-1000, -1000, 1000, 1000);

    private readonly Figure _figure;
    private readonly Still _framing;
    private readonly Cutout[] _cutouts;
    private readonly MotionSet _animations;

    public Puppet(Figure figure, YamlValue puppet)
    {
        _figure = figure;
        _framing = Rig.Pick(Rig.Shared.Stills, puppet.Only("still", "animations").Required("still"));
        var motions = puppet
            .Required("animations")
            .Entries.ToDictionary(entry => entry.Key, entry => figure.MotionNamed(entry.Value));
        _cutouts = [.. Cut([.. motions.Values.SelectMany(motion => motion.Faces).Prepend(null).Distinct()])];

        var yaml = new StringBuilder();
        foreach (var (name, motion) in motions)
            WriteAnimation(yaml, name, motion);
        _animations = MotionSet.Read(YamlValue.Parse(yaml.ToString(), puppet.File));
    }

    public Node Build(string name)
    {
        var root = new Node(name) { Size = _framing.Size };
        foreach (var cutout in _cutouts)
        {
            var (position, rotation, scale) = Placement(cutout, Pose.Rest);
            var node = new Node(cutout.Name, root)
            {
                Size = cutout.Sprite.Size,
                Pivot = cutout.Sprite.Pivot,
                AnchoredPosition = position,
                Rotation = rotation,
                Scale = scale,
                Active = cutout.Face is null,
            };
            var image = node.GetOrAdd<Image>();
            (image.Sprite, image.IsHitTarget) = (cutout.Sprite, false);
        }

        root.GetOrAdd<Skeleton>().Clips = _animations;
        return root;
    }

    /// <summary>Neighbouring layers on one bone make one cut-out; that which holds the face is cut once for each look.</summary>
    private IEnumerable<Cutout> Cut(string?[] faces)
    {
        var left = Rig.Shared.Layers.Where(layer => _figure.Wears(layer.Key)).ToList();
        while (left is [var (first, bone), ..])
        {
            string[] layers = [.. left.TakeWhile(layer => layer.Value == bone).Select(layer => layer.Key)];
            left.RemoveRange(0, layers.Length);
            var isFace = faces.Any(face => layers.Any(layer => _figure.Wears(Figure.Variant(layer, face))));
            foreach (var face in isFace ? faces : [null])
            {
                var name = face is null ? first : Figure.Variant(first, face);
                yield return new(name, bone, isFace, face, Trace(name, bone, layers, face));
            }
        }
    }

    /// <summary>The layers as a sprite no larger than their ink, pivoted on the bone.</summary>
    private Sprite Trace(string name, Bone bone, string[] layers, string? face)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(Everywhere, useRTree: true);
        canvas.Translate(-bone.Pivot.X, -bone.Pivot.Y);
        foreach (var layer in layers)
            _figure.DrawLayer(canvas, layer, face);
        var picture = recorder.EndRecording();
        return PaintedSprite.AroundOrigin(
            name,
            SKRect.Inflate(picture.CullRect, 1, 1),
            picture.Playback,
            _framing.Zoom
        );
    }

    /// <summary>In a node's terms: y up, and turning anticlockwise.</summary>
    private (Vector2 Position, float Rotation, Vector2 Scale) Placement(Cutout cutout, Pose pose)
    {
        var m = _figure.Place(cutout.Bone, pose);
        var joint = (Vector2.Transform(cutout.Bone.Pivot, m) - _framing.Centre) * _framing.Zoom;
        return (
            new(joint.X, -joint.Y),
            -float.RadiansToDegrees(MathF.Atan2(m.M12, m.M11)),
            new(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22))
        );
    }

    private void WriteAnimation(StringBuilder yaml, string name, Motion motion)
    {
        var keys = Enumerable
            .Range(0, motion.Length + 1)
            .Where(frame => frame % FramesPerKey == 0 || frame == motion.Length)
            .Select(frame => (Time: (float)frame / SpriteClip.DefaultFrameRate, Pose: motion.At(frame)))
            .ToArray();
        yaml.Append(name).AppendLine(":\n  ease: Linear");
        foreach (var cutout in _cutouts)
        {
            Track("position", pose => Pair(Placement(cutout, pose).Position));
            Track("rotation", pose => Placement(cutout, pose).Rotation);
            Track("scale", pose => Pair(Placement(cutout, pose).Scale));
            if (cutout.IsFace)
                Track("active", pose => pose.Face == cutout.Face);

            void Track(string property, Func<Pose, object> valueAt)
            {
                yaml.Append(CultureInfo.InvariantCulture, $"  {cutout.Name}.{property}: {{");
                foreach (var (time, pose) in keys)
                    yaml.Append(CultureInfo.InvariantCulture, $" {time}: {valueAt(pose)},");
                yaml.AppendLine(" }");
            }
        }

        static string Pair(Vector2 pair) => FormattableString.Invariant($"[{pair.X}, {pair.Y}]");
    }

    private sealed record Cutout(string Name, Bone Bone, bool IsFace, string? Face, Sprite Sprite);
}
