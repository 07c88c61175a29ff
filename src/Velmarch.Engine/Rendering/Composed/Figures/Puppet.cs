using System.Globalization;
using System.Text;
using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>
/// A figure as a jointed portrait: cut-outs that a <see cref="SkeletonFigure"/> moves. They are siblings, as the order
/// of the layers crosses the tree of bones, so each one's track holds the whole movement of its bone.
/// </summary>
internal sealed class Puppet
{
    private const int FramesPerKey = 2;

    private readonly Figure _figure;
    private readonly Still _framing;

    /// <summary>A cut-out stands here once for each look that changes it.</summary>
    private readonly (Cutout Cutout, Sprite Sprite)[] _pieces;
    private readonly MotionSet _animations;

    public Puppet(Figure figure, YamlValue puppet)
    {
        _figure = figure;
        _framing = Rig.Pick(Rig.Shared.Stills, puppet.Only("still", "animations").Required("still"));
        var motions = puppet
            .Required("animations")
            .Entries.ToDictionary(entry => entry.Key, entry => figure.MotionNamed(entry.Value));
        var faces = motions.Values.SelectMany(motion => motion.Faces).Prepend(null).ToList();
        _pieces =
        [
            .. figure.Cutouts.SelectMany(cutout => faces.Select(face => (cutout, cutout.With(face))).Distinct()),
        ];

        var yaml = new StringBuilder();
        foreach (var (name, motion) in motions)
            WriteAnimation(yaml, name, motion);
        _animations = MotionSet.Read(YamlValue.Parse(yaml.ToString(), puppet.File));
    }

    public Node Build(string name)
    {
        var root = new Node(name) { Size = _framing.Size };
        foreach (var (cutout, sprite) in _pieces)
        {
            var (position, rotation, scale) = Placement(cutout, Pose.Rest);
            var node = new Node(sprite.Name, root)
            {
                Size = sprite.Size * _framing.Zoom,
                Pivot = sprite.Pivot,
                AnchoredPosition = position,
                Rotation = rotation,
                Scale = scale,
                Active = cutout.With(null) == sprite,
            };
            var image = node.GetOrAdd<Image>();
            (image.Sprite, image.IsHitTarget) = (sprite, false);
        }

        root.GetOrAdd<Skeleton>().Clips = _animations;
        return root;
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
        foreach (var (cutout, sprite) in _pieces)
        {
            Track("position", pose => Pair(Placement(cutout, pose).Position));
            Track("rotation", pose => Placement(cutout, pose).Rotation);
            Track("scale", pose => Pair(Placement(cutout, pose).Scale));
            if (_pieces.Count(piece => piece.Cutout == cutout) > 1)
                Track("active", pose => cutout.With(pose.Face) == sprite);

            void Track(string property, Func<Pose, object> valueAt)
            {
                yaml.Append(CultureInfo.InvariantCulture, $"  {sprite.Name}.{property}: {{");
                foreach (var (time, pose) in keys)
                    yaml.Append(CultureInfo.InvariantCulture, $" {time}: {valueAt(pose)},");
                yaml.AppendLine(" }");
            }
        }

        static string Pair(Vector2 pair) => FormattableString.Invariant($"[{pair.X}, {pair.Y}]");
    }
}
