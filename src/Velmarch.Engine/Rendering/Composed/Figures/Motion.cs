using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>Key poses at frames, eased from one to the next.</summary>
internal sealed class Motion
{
    private static readonly Rect WideStage = new(-345, -450, 520, 475);

    private readonly (int Frame, Pose Pose)[] _keys;
    private readonly int _hold;
    private readonly SKRect _stage;
    private readonly YamlValue _source;

    public Motion(YamlValue motion, Func<YamlValue, Bone> boneNamed)
    {
        _source = motion;
        var keys = motion.Only("keys", "hold", "stage").Required("keys");
        _keys =
        [
            .. keys
                .Entries.Select(key => (Frame: key.Value.WithText(key.Key).AsInt(), Pose.Read(key.Value, boneNamed)))
                .OrderBy(key => key.Frame),
        ];
        if (_keys is not [{ Frame: 0 }, _, ..])
            throw keys.Fault("A motion needs a key at frame 0 and at least one later.");
        _hold = Flipbook.ReadHold(motion);
        var stage = motion["stage"]?.As<Rect>() ?? WideStage;
        _stage = SKRect.Create(stage.X, stage.Y, stage.Width, stage.Height);
    }

    /// <summary>In frames. The last key is where the motion ends or loops, and is not itself shown.</summary>
    public int Length => _keys[^1].Frame;

    public IEnumerable<string?> Faces => _keys.Select(key => key.Pose.Face);

    public Pose At(float frame)
    {
        var next = Array.FindIndex(_keys, 1, key => key.Frame > frame);
        if (next < 0)
            return _keys[^1].Pose;
        var (from, to) = (_keys[next - 1], _keys[next]);
        var t = (frame - from.Frame) / (to.Frame - from.Frame);
        return Pose.Lerp(from.Pose, to.Pose, t * t * (3 - 2 * t));
    }

    /// <summary>The figure at each frame, with the pivot between its feet.</summary>
    public Sprite[] FramesOf(Figure figure, string name) =>
        Flipbook.Of(
            Length,
            _hold,
            // A figure of no size makes every motion of it a picture of none, and its stage only this one.
            frame =>
                (figure.Size > 0 ? _source : figure.Source).Placing(() =>
                    new AssembledSprite(
                        $"{name}_{frame}",
                        new Vector2(_stage.Width, _stage.Height) * figure.Size,
                        () => Place(figure, frame)
                    )
                    {
                        Pivot = PaintedSprite.PivotOnOrigin(_stage),
                    }
                )
        );

    /// <summary>
    /// Its cut-outs, each placed by its bone; the pose is eased only as they are placed, and not kept.
    /// </summary>
    private SpritePart[] Place(Figure figure, int frame)
    {
        var pose = At(frame);
        var onStage = Matrix3x2.CreateTranslation(-_stage.Left, -_stage.Top) * Matrix3x2.CreateScale(figure.Size);
        var cutouts = figure.Cutouts;
        var parts = new SpritePart[cutouts.Length];
        for (var i = 0; i < cutouts.Length; i++)
        {
            var cutout = cutouts[i];
            var sprite = cutout.With(pose.Face);
            parts[i] = new(sprite, cutout.AtRest(sprite) * figure.Place(cutout.Bone, pose) * onStage);
        }
        return parts;
    }
}
