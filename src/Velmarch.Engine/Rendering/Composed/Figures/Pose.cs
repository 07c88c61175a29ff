namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>How far a bone is from rest: a clockwise turn in degrees, a shift (y down) and a scale.</summary>
internal readonly record struct Bend(float Turn, Vector2 Shift, Vector2 Scale)
{
    public static readonly Bend Rest = new(0, Vector2.Zero, Vector2.One);

    public static Bend Read(YamlValue value) =>
        value.OneOrMany.Select(number => number.AsFloat()).ToArray() switch
        {
            [var turn] => Rest with { Turn = turn },
            [var turn, var x, var y] => new(turn, new(x, y), Vector2.One),
            [var turn, var x, var y, var wide, var high] => new(turn, new(x, y), new(wide, high)),
            _ => throw value.Fault("Expected a turn, [turn, x, y] or [turn, x, y, scale x, scale y]."),
        };

    public static Bend Lerp(Bend from, Bend to, float t) =>
        new(
            float.Lerp(from.Turn, to.Turn, t),
            Vector2.Lerp(from.Shift, to.Shift, t),
            Vector2.Lerp(from.Scale, to.Scale, t)
        );

    public static Bend operator +(Bend a, Bend b) => new(a.Turn + b.Turn, a.Shift + b.Shift, a.Scale * b.Scale);

    public Matrix3x2 About(Vector2 pivot) =>
        Matrix3x2.CreateScale(Scale, pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Turn), pivot)
        * Matrix3x2.CreateTranslation(Shift);
}

/// <summary>The bends of a figure's bones, and the look on its face.</summary>
internal sealed class Pose(Dictionary<Bone, Bend> bends, string? face)
{
    public static readonly Pose Rest = new([], null);

    private const string FaceKey = "face";

    public string? Face => face;

    public IEnumerable<Bone> BentBones => bends.Keys;

    public Bend this[Bone bone] => bends.GetValueOrDefault(bone, Bend.Rest);

    public static Pose Read(YamlValue map, Func<YamlValue, Bone> boneNamed) =>
        new(
            map.Entries.Where(entry => entry.Key != FaceKey)
                .ToDictionary(entry => boneNamed(entry.Value.WithText(entry.Key)), entry => Bend.Read(entry.Value)),
            map[FaceKey]?.Text
        );

    /// <summary>The face is that of the nearer pose.</summary>
    public static Pose Lerp(Pose from, Pose to, float t) =>
        new(
            from.BentBones.Union(to.BentBones).ToDictionary(bone => bone, bone => Bend.Lerp(from[bone], to[bone], t)),
            (t < 0.5f ? from : to).Face
        );
}
