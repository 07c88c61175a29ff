using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Engine.Audio;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every named clip, sound and video loads, and every clip in a layout finds the nodes that it moves.</summary>
public sealed class MotionRule : FileRule
{
    internal override ReadingTier Tier => ReadingTier.Kinds;

    internal override IEnumerable<string> Check(UnreadableFiles files) =>
        [
            .. Entries<MotionClip>(".motion.yaml", files),
            .. Entries<MotionSet>(".states.yaml", files),
            .. Entries<SpriteClip>(".clips.yaml", files),
            .. Files<AudioClip>("audio", ".wav", files),
            .. Files<AudioClip>("audio", ".mp3", files),
            .. Files<VideoClip>("video", ".mp4", files),
            .. Template.Files.SelectMany(file => LayoutFaults(file, files)),
        ];

    /// <summary>Each entry is loaded on its own, so that every broken one of a file is told.</summary>
    private static IEnumerable<string> Entries<T>(string suffix, UnreadableFiles files)
        where T : class =>
        ContentFolder
            .Files("", suffix)
            .SelectMany(file =>
                files.Read(() =>
                    file.Yaml.Entries.SelectMany(entry => files.Attempt(() => AssetStore.Load<T>(entry.Key)))
                )
            );

    private static IEnumerable<string> Files<T>(string folder, string extension, UnreadableFiles files)
        where T : class =>
        ContentFolder.Files(folder, extension).SelectMany(file => files.Attempt(() => AssetStore.Load<T>(file.Stem)));

    /// <summary>
    /// A layout that cannot be built is told once, with the rules that build it too. Each track of a clip that does not
    /// fit it is told for this layout, and once for a node that plays the clip in two states: the fault stands at the
    /// track's line, outside the record, since other layouts may play the clip as well.
    /// </summary>
    private static IEnumerable<string> LayoutFaults(ContentFile file, UnreadableFiles files)
    {
        Node? root = null;
        var unreadable = files.Attempt(() =>
            root = AssetStore.Load<Template>(file.Path[(file.Path.IndexOf('/') + 1)..]).Build()
        );
        return root is null
            ? unreadable
            : root.FindAll<Component>()
                .SelectMany(ClipsOf)
                .Distinct()
                .ToList()
                .SelectMany(played =>
                    (played.Clip?.Tracks ?? []).SelectMany(track =>
                        UnreadableFiles.Unrecorded(() => track.WriterFor(track.NodeUnder(played.Node)))
                    )
                );
    }

    private static IEnumerable<(MotionClip? Clip, Node Node)> ClipsOf(Component component) =>
        component switch
        {
            ClipAnimator animator => [(animator.Clip, component.Node)],
            StateAnimator { States: { } set } => ClipsOf(set, component.Node),
            Skeleton { Clips: { } set } => ClipsOf(set, component.Node),
            FeedbackPlayer player => player
                .Steps.Concat(player.ReturnSteps)
                .OfType<MotionStep>()
                .Select(step => (step.Clip, step.Target ?? player.Node)),
            _ => [],
        };

    private static IEnumerable<(MotionClip? Clip, Node Node)> ClipsOf(MotionSet set, Node node) =>
        set.States.Select(state => ((MotionClip?)state.Clip, node));
}
