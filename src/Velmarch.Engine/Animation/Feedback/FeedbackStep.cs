namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>
/// One thing that a <see cref="FeedbackPlayer"/> does. Derive from it to add a kind of step: content names a step by
/// its class, with or without the ending "Step", and sets its public properties.
/// </summary>
public abstract class FeedbackStep
{
    private static readonly Lazy<Type[]> Kinds = new(FindKinds);

    /// <summary>A name by which code can find the step.</summary>
    public string Label { get; set; } = "";

    /// <summary>Seconds between its turn and its start; the steps after it do not wait for them.</summary>
    public float Delay { get; set; }

    /// <summary>The seconds for which it keeps its player playing.</summary>
    public virtual float Duration => 0;

    /// <summary>The player that last played it.</summary>
    protected FeedbackPlayer Player { get; private set; } = null!;

    /// <summary>"Kind: {settings}", or a motion clip, by key or written out, to play on the player's node.</summary>
    public static FeedbackStep Read(YamlValue value)
    {
        if (value is not { IsMap: true, Entries: [var (name, settings)] } || !IsKindName(name))
            return new MotionStep { Clip = value.As<MotionClip>() };

        var kind =
            Array.Find(Kinds.Value, kind => kind.Name == name || kind.Name == name + "Step")
            ?? throw value.Fault(
                $"There is no step '{name}'. Use one of: {string.Join(", ", Kinds.Value.Select(kind => kind.Name))}."
            );
        return ValueReader.Fill((FeedbackStep)Activator.CreateInstance(kind)!, settings);
    }

    internal void Play(FeedbackPlayer player, Vector2 position, float intensity)
    {
        Player = player;
        OnPlay(position, intensity);
    }

    internal void Stop(Vector2 position, float intensity) => OnStop(position, intensity);

    /// <param name="position">The player's world position when it was started.</param>
    protected abstract void OnPlay(Vector2 position, float intensity);

    /// <summary>Runs when the player is stopped before its end, for the steps that had started.</summary>
    protected virtual void OnStop(Vector2 position, float intensity) { }

    /// <summary>The name of a track either starts in lower case or has a dot in it.</summary>
    private static bool IsKindName(string name) => char.IsUpper(name[0]) && !name.Contains('.');

    private static Type[] FindKinds()
    {
        var engine = typeof(FeedbackStep).Assembly;
        return
        [
            .. from assembly in AppDomain.CurrentDomain.GetAssemblies()
            where assembly == engine || assembly.GetReferencedAssemblies().Any(used => used.FullName == engine.FullName)
            from type in assembly.GetTypes()
            where type.IsSubclassOf(typeof(FeedbackStep)) && !type.IsAbstract
            select type,
        ];
    }
}
