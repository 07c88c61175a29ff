namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>Named states, each with a clip: what a <see cref="StateAnimator"/> or a <see cref="Skeleton"/> can play.</summary>
public sealed class MotionSet
{
    static MotionSet() =>
        AssetStore.AddSource(key =>
            NamedEntries.Find(".states.yaml", key, (name, entry) => new MotionSet(name, entry))
        );

    private MotionSet(string? name, YamlValue entry)
    {
        States = [.. entry.Entries.Select(state => MotionState.Read(state.Key, state.Value))];
        if (States.Count == 0)
            throw entry.Fault("There must be at least one state here.");
        if (States.FirstOrDefault(state => state.Next is { } next && Find(next) is null) is { } lost)
            throw entry.Fault($"'{lost.Name}' is followed by '{lost.Next}', but there is no such state.");
        Name = name ?? States[0].Name;
    }

    /// <summary>States made in code, which follow none other; named after the first.</summary>
    internal MotionSet(IReadOnlyList<MotionState> states) => (Name, States) = (states[0].Name, states);

    /// <summary>Its key or, when it is written in a layout, the name of its first state.</summary>
    public string Name { get; }

    public IReadOnlyList<MotionState> States { get; }

    public static MotionSet Read(YamlValue value) => new(null, value);

    public MotionState? Find(string name) => States.FirstOrDefault(state => state.Name == name);
}

/// <param name="Next">The state that follows when the clip ends.</param>
/// <param name="When">The values of an animator's parameters that call for this state; a flag counts as 0 or 1.</param>
public sealed record MotionState(string Name, MotionClip Clip, string? Next, IReadOnlyDictionary<string, int>? When)
{
    internal static readonly string[] Settings = ["clip", "next", "when"];

    internal static MotionState Read(string name, YamlValue value) =>
        value.IsScalar
            ? new(name, value.As<MotionClip>(), Next: null, When: null)
            : new(
                name,
                value["clip"]?.As<MotionClip>() ?? MotionClip.Read(value),
                value["next"]?.Text,
                value["when"]?.Entries.ToDictionary(entry => entry.Key, entry => ReadParameter(entry.Value))
            );

    private static int ReadParameter(YamlValue value) =>
        bool.TryParse(value.Text, out var flag) ? Convert.ToInt32(flag) : value.AsInt();
}
