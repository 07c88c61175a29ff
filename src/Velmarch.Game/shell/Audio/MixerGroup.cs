namespace Quenbrook.Velmarch.Game.Project.Audio;

/// <summary>Names one group of the mixer by its place in the <see cref="AudioGroupBinding"/>, counted from 1.</summary>
public record struct MixerGroup(int groupID)
{
    /// <summary>Null until resolved, and for an id that names no group.</summary>
    public AudioBus? Group { get; private set; }

    public static MixerGroup Read(YamlValue value) => new(value.AsInt());

    public void Resolve() => Group = AudioGroupBinding.instance.ResolveMixerGroupID(groupID);
}

/// <summary>The mixer's groups, in the order in which their content file lists their names.</summary>
public sealed class AudioGroupBinding(IReadOnlyList<AudioBus> groups)
{
    private const string Key = "AudioGroupBinding";

    /// <summary>Never unloaded, so that every source routed to a group shares that group's one bus.</summary>
    static AudioGroupBinding() =>
        AssetStore.AddSource(
            key =>
                ContentFolder.Find("audio", key, ".yaml") is { } file
                    ? new AudioGroupBinding([.. file.TakeYaml().Items.Select(name => new AudioBus(name.Text))])
                    : null,
            pinned: true
        );

    public static AudioGroupBinding instance => AssetStore.Load<AudioGroupBinding>(Key);

    public IReadOnlyList<AudioBus> GroupReferences => groups;

    public AudioBus? ResolveMixerGroupID(int id) => groups.ElementAtOrDefault(id - 1);
}

/// <summary>Routes its node's audio source to a group of the mixer.</summary>
public sealed class AudioMixerGroupResolver : Component
{
    public MixerGroup Output;

    protected override void OnCreated() => Output.Resolve();

    protected override void OnStart() => Node.Get<AudioSource>().Bus = Output.Group;
}
