/*
 * Turns a figure into a tree of nodes with keyed animations, so that a skeleton can play its
 * motions. The constructor does the work shared by all builds: it picks the framing, lists a piece
 * for each cut-out and look, and samples each motion into tracks. Build then makes a node per
 * piece in the rest pose and hands the root those animations. Both go through Placement, so nodes
 * and keys agree on units and axes, and tracks find their nodes by sprite name.
 */
using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>
/// A figure as a jointed portrait that a <see cref="SkeletonFigure"/> moves. Its cut-outs are siblings, since the
/// layers' order crosses the bones' tree, so each one's track holds the whole movement of its bone.
/// </summary>
internal sealed class Puppet
{
    private const int FramesPerKey = 2;

    private static readonly NodeProperty Position = NodeProperty.Named("position");
    private static readonly NodeProperty Rotation = NodeProperty.Named("rotation");
    private static readonly NodeProperty Scale = NodeProperty.Named("scale");
    private static readonly NodeProperty Active = NodeProperty.Named("active");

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
        // Each cut-out with each look on the face that the animations show, the face at rest first.
        var faces = motions.Values.SelectMany(motion => motion.Faces).Prepend(null).ToList();
        // A cut-out that gives equal sprites for several faces stands once for them: three faces
        // with two distinct sprites make two pieces.
        _pieces =
        [
            .. figure.Cutouts.SelectMany(cutout => faces.Select(face => (cutout, cutout.With(face)))).Distinct(),
        ];
        // Set last, since Animation reads the pieces and, through Placement, the figure and the
        // framing.
        _animations = new([.. motions.Select(motion => Animation(motion.Key, motion.Value))]);
    }

    public Node Build(string name)
    {
        var root = new Node(name) { Size = _framing.Size };
        // Pieces keep the order of the figure's cut-outs, and so do the siblings made here.
        foreach (var (cutout, sprite) in _pieces)
        {
            var (position, rotation, scale) = Placement(cutout, Pose.Rest);
            // The name must stay that of the sprite, as the tracks name their target by it.
            var node = new Node(sprite.Name, root)
            {
                Size = sprite.Size * _framing.Zoom,
                Pivot = sprite.Pivot,
                AnchoredPosition = position,
                Rotation = rotation,
                Scale = scale,
                Active = cutout.With(null) == sprite,
            };
            node.ShowsLater = !node.Active;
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
        // Measured from the middle of the picture: with the centre at (0, 50) and a zoom of 2, a
        // joint at (10, 30) gives (20, -40), which becomes (20, 40) with y up.
        var joint = (Vector2.Transform(cutout.Bone.Pivot, m) - _framing.Centre) * _framing.Zoom;
        return (
            new(joint.X, -joint.Y),
            -float.RadiansToDegrees(MathF.Atan2(m.M12, m.M11)),
            new(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22))
        );
    }

    /// <summary>A key every few frames, eased straight between, for each property of each cut-out.</summary>
    private MotionState Animation(string name, Motion motion)
    {
        // The last frame gets a key even when it is off the step, so that the motion ends on its
        // own pose: a length of 5 gives frames 0, 2, 4 and 5.
        var frames = Enumerable
            .Range(0, motion.Length + 1)
            .Where(frame => frame % FramesPerKey == 0 || frame == motion.Length)
            .ToArray();
        var poses = frames.Select(frame => motion.At(frame)).ToArray();
        var times = frames.Select(frame => (float)frame / SpriteClip.DefaultFrameRate).ToArray();
        var tracks = new List<Track>();
        // Pieces of one cut-out get the same movement, hidden or not, so a look that is switched
        // on is already in place.
        foreach (var (cutout, sprite) in _pieces)
        {
            var placements = poses.Select(pose => Placement(cutout, pose)).ToArray();
            tracks.Add(Track(sprite, Position, placements.Select(placed => placed.Position.AsVector4())));
            tracks.Add(Track(sprite, Rotation, placements.Select(placed => new Vector4(placed.Rotation))));
            tracks.Add(Track(sprite, Scale, placements.Select(placed => placed.Scale.AsVector4())));
            // A cut-out with one look stays as Build left it and needs no switching.
            if (_pieces.Count(piece => piece.Cutout == cutout) > 1)
                tracks.Add(
                    Track(sprite, Active, poses.Select(pose => new Vector4(cutout.With(pose.Face) == sprite ? 1 : 0)))
                );
        }

        return new(name, new MotionClip([.. tracks]), Next: null, When: null);

        Track Track(Sprite sprite, NodeProperty property, IEnumerable<Vector4> values)
        {
            // A switch holds its value until the next key, as nothing lies between on and off.
            var ease = property.IsSwitch ? Ease.Step : Ease.Linear;
            return new(
                sprite.Name,
                property,
                [.. values.Zip(times, (value, time) => new Track.KeyFrame(time, value, ease))]
            );
        }
    }
}
