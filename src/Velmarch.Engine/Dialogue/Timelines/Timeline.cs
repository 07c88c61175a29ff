namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>A cue for a conversation that runs beside a movie. With neither flag it means "next line".</summary>
/// <param name="Start">In seconds.</param>
/// <param name="IsOpen">Starts the conversation of that title.</param>
/// <param name="IsPause">Hides the line.</param>
public sealed record TimelineClip(float Start, string? ConversationTitle, bool IsOpen, bool IsPause);

/// <summary>The cues of "dialogue/KEY.timeline.yaml", in order: <c>seconds: open TITLE | next | hide</c>.</summary>
public sealed record Timeline(IReadOnlyList<TimelineClip> Clips)
{
    static Timeline() =>
        AssetStore.AddSource(key =>
            ContentFolder.Find(
                DialogueDatabase.Folder,
                $"{Path.GetFileNameWithoutExtension(key)}.timeline.yaml",
                ".yaml"
            )
                is { } file
                ? new Timeline([.. file.TakeYaml().Entries.Select(ReadClip).OrderBy(clip => clip.Start)])
                : null
        );

    private static TimelineClip ReadClip(KeyValuePair<string, YamlValue> cue)
    {
        var start = cue.Value.WithText(cue.Key).AsFloat();
        return cue.Value.Text.Split(' ', 2) switch
        {
            ["open", var title] => new(start, title, IsOpen: true, IsPause: false),
            ["next"] => new(start, null, IsOpen: false, IsPause: false),
            ["hide"] => new(start, null, IsOpen: false, IsPause: true),
            _ => throw cue.Value.Fault("Expected 'open TITLE', 'next' or 'hide'."),
        };
    }
}
