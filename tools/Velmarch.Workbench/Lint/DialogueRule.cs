using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Engine.Audio;
using Quenbrook.Velmarch.Engine.Dialogue;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.Project.Systems;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every conversation can be read through in both languages, and all that it names exists.</summary>
public sealed class DialogueRule : FileRule
{
    private static readonly GameModel[] Modes = [GameModel.Normal, GameModel.Freedom];

    internal override ReadingTier Tier => ReadingTier.Users;

    /// <summary>The databases of some modes together, without those that cannot be read.</summary>
    public static MasterDatabase Load(params GameModel[] modes)
    {
        var master = new MasterDatabase();
        foreach (var key in (modes.Length > 0 ? modes : Modes).SelectMany(DialogueDatabases.Of))
            _ = UnreadableFiles.Unrecorded(() => master.Add(AssetStore.Load<DialogueDatabase>(key)));
        return master;
    }

    /// <summary>
    /// The titles written in the databases that cannot be read. Their fault is told once, where it stands, and not again
    /// as a missing conversation wherever one of them is named.
    /// </summary>
    public static HashSet<string> Unread() =>
        [
            .. Modes
                .SelectMany(DialogueDatabases.Of)
                .Distinct()
                .Where(key => UnreadableFiles.Unrecorded(() => AssetStore.Load<DialogueDatabase>(key)).Any())
                .SelectMany(DialogueDatabase.Titles),
        ];

    /// <summary>
    /// The finding for an asset that is not there, told at each line that names it, or whose file cannot be read, told
    /// once in all the passes that share <paramref name="files"/>; failing those, what <paramref name="check"/> finds of
    /// the asset.
    /// </summary>
    internal static string? Lacks<T>(string? key, UnreadableFiles files, Func<T, string?>? check = null)
        where T : class
    {
        string? fault = null;
        var unreadable = files.Attempt(() =>
            fault = AssetStore.Find<T>(key ?? "") is { } asset
                ? check?.Invoke(asset)
                // The store's own words for a key that names nothing.
                : UnreadableFiles.Unrecorded(() => AssetStore.Load<T>(key ?? "")).First()
        );
        return unreadable.FirstOrDefault() ?? fault;
    }

    internal override IEnumerable<string> Check(UnreadableFiles files)
    {
        var unreadable = Modes.SelectMany(DialogueDatabases.Of).SelectMany(key => DatabaseFaults(key, files));
        var all = Load();
        var unread = Unread();
        // The camp's talks that the free mode includes are listed by both modes' databases, and are taken once.
        var twins =
            from conversation in all.Conversations.Distinct()
            let first = all.FindConversation(conversation.Title)!
            where first != conversation
            select $"{conversation.Start.Origin}: The title '{conversation.Title}' is taken at {first.Start.Origin}. Rename one.";
        // A line is checked in each mode that holds it, as the camp's talks that the free mode includes, and a fault
        // that it has in both is told once.
        var entries =
            from master in Modes.Select(mode => Load(mode))
            from entry in master.Conversations.SelectMany(conversation => conversation.Entries)
            group master by entry into holders
            from fault in holders
                .SelectMany(master => Faults(holders.Key, master, unread, files))
                .OfType<string>()
                .Distinct()
            select $"{holders.Key.Origin}: {fault}";
        var actors =
            from actor in all.Actors
            from fault in Faults(actor, files).OfType<string>()
            select $"The actor '{actor}': {fault}";
        return [.. unreadable, .. twins, .. entries, .. actors];
    }

    /// <summary>
    /// What loading the database meets, and, where it cannot be loaded, what reading each of its conversations on its
    /// own meets: the load stops at the first broken one.
    /// </summary>
    private static List<string> DatabaseFaults(string key, UnreadableFiles files)
    {
        var faults = files.Attempt(() => AssetStore.Load<DialogueDatabase>(key));
        if (UnreadableFiles.Unrecorded(() => AssetStore.Load<DialogueDatabase>(key)).Count > 0)
            faults.AddRange(files.Read(() => DialogueDatabase.Parts(key).SelectMany(files.Attempt)));
        return faults;
    }

    private static IEnumerable<string?> Faults(Actor actor, UnreadableFiles files) =>
        actor
            .Fields.Select(field =>
                field.Key switch
                {
                    ActorFields.Skeleton => Lacks<Template>(field.Value, files),
                    ActorFields.IsEnemy or ActorFields.NeedsReversal => NotAFlag(field.Value),
                    ActorFields.Description => LacksText(DialogueCast.NameTable, field.Value),
                    _ => $"'{field.Key}' is no field of an actor.",
                }
            )
            .Append(actor.PortraitKey is { } portrait ? Lacks<Sprite>(portrait, files) : null);

    private static IEnumerable<string?> Faults(
        DialogueEntry entry,
        MasterDatabase master,
        HashSet<string> unread,
        UnreadableFiles files
    )
    {
        foreach (var (name, value) in entry.Fields)
            yield return DirectionFault(name, value, files);
        foreach (var fault in DialogueScripts.Faults(entry))
            yield return fault;
        foreach (
            var link in entry.Links.Where(link =>
                master.Follow(link) is null && !unread.Contains(link.Name.Split('/')[0])
            )
        )
            yield return $"There is no label or conversation '{link.Name}' to go on to in this mode.";

        if (
            entry.TextKey != ""
            && Localizer.Tables.Find(DialogueDatabase.LineTable, entry.TextKey)?.In(Locale.SimplifiedChinese)
                is null
                    or ""
        )
            yield return "The line has no translation. Add ' | ' and its Chinese text.";
        if (
            Onward(entry, master).Where(next => next.IsResponse).ToList() is [_, ..] menu
            && !menu.Exists(IsAlwaysOffered)
        )
            yield return "Every response of the menu that follows has a condition. Add one that has none.";
        if (entry.Id == DialogueEntry.StartId || entry.IsResponse)
            yield return TooLongToSkip(entry, master);
    }

    private static string? DirectionFault(string name, string value, UnreadableFiles files) =>
        name switch
        {
            LineFields.Music => Lacks<AudioClip>(value, files),
            LineFields.StillBackdrop => Lacks<Sprite>(value, files),
            LineFields.LivingBackdrop => Lacks<Template>(value, files),
            LineFields.Animation => Lacks<SpriteClip>(value, files),
            LineFields.AnimationLoops => NotAFlag(value),
            LineFields.ForwardAlert => LacksText(StorySystem.CaptionTable, value),
            LineFields.OptionCondition => DialogueScripts.LacksRow<BG_StoryOptionCondition>(value),
            LineFields.SpeakerPosition or LineFields.ListenerPosition => value is "-1" or "0" or "1" or "2"
                ? null
                : $"A position is -1, 0, 1 or 2, not '{value}'.",
            _ => $"'@{name}' is no direction. docs/CONTENT.md lists them.",
        };

    /// <summary>The finding for a text that is not there, if it is not.</summary>
    public static string? LacksText(string table, string key) =>
        Localizer.Tables.Find(table, key) is null
            ? $"There is no text '{table},{key}'. Add it under content/text."
            : null;

    private static string? NotAFlag(string value) =>
        bool.TryParse(value, out _) ? null : $"Expected true or false, not '{value}'.";

    private static bool IsAlwaysOffered(DialogueEntry response) =>
        response is { Condition: "", EnabledCondition: "" } && response.Field(LineFields.OptionCondition) == "";

    private static IEnumerable<DialogueEntry> Onward(DialogueEntry entry, MasterDatabase master) =>
        entry.Links.Select(master.Follow).OfType<DialogueEntry>();

    private static string? TooLongToSkip(DialogueEntry from, MasterDatabase master)
    {
        List<DialogueEntry> reached = [from];
        for (var links = 0; links < ConversationWalk.Budget && reached.Count > 0; links++)
            reached =
            [
                .. reached
                    .SelectMany(entry => Onward(entry, master))
                    .Where(next => !next.IsResponse || next.IsAutomatic)
                    .Distinct(),
            ];
        return reached.Count > 0
            ? $"From here {ConversationWalk.Budget} lines can pass without a choice, too many to skip. Split the story."
            : null;
    }
}
