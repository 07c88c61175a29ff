namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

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
