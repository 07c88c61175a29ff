using System.Text.RegularExpressions;
using Quenbrook.Velmarch.Engine.Tables;
using Quenbrook.Velmarch.Game.Battlefield.Scenes;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>
/// The battlefields that quests name exist, each shows the place that its quest's picture shows, and the lessons of the
/// first battles exist.
/// </summary>
public sealed partial class BattleSceneRule : FileRule
{
    private const string Battlefields = "battlefields/";
    private const string DefaultBackdrop = "downs";

    internal override IEnumerable<string> Check(UnreadableFiles files)
    {
        var grounds = EmblemGrounds();
        return
        [
            .. BG_Quest
                .FindEntities(quest => quest.f_BattlefieldScene is { Length: > 0 })
                .Faults(quest => FaultsOf(quest, grounds, files), files),
            .. BattleScene
                .TutorialOf(1)
                .Concat(BattleScene.TutorialOf(2))
                .SelectMany(lesson =>
                    files.When(
                        () => IsMissing(lesson),
                        $"The battle's tutorial needs '{lesson}'. Add it to content/templates/tutorial."
                    )
                ),
        ];
    }

    /// <summary>
    /// A battlefield that is there, though it cannot be built, is still compared with the quest's picture where its file
    /// reads and names a backdrop: a file that does not read may be broken on the line that named one.
    /// </summary>
    private static List<string> FaultsOf(BG_Quest quest, Dictionary<string, string> grounds, UnreadableFiles files)
    {
        var field = quest.f_BattlefieldScene!;
        var (read, missing) = (false, false);
        var faults = files.When(
            () =>
            {
                missing = IsMissing(field);
                read = true;
                return missing;
            },
            $"add '{field}' to content/templates/battlefields."
        );
        if (missing || PictureOf(quest) is not { } picture)
            return faults;
        string? named = null;
        faults.AddRange(files.Attempt(() => named = BackdropOf(field)));
        var foughtOn = named ?? (read ? DefaultBackdrop : null);
        var shown = PlaceOf(NameOf(picture), grounds);
        if (shown is not null && foughtOn is not null && shown != foughtOn)
            faults.Add(
                $"its picture shows {shown} and its battle is fought on {foughtOn}. Give it a picture or a battlefield of one place."
            );
        return faults;
    }

    /// <summary>
    /// The key of the quest's picture, read without loading it: a picture that cannot be drawn is told by the rule of
    /// rows' pictures, and its place is still read here.
    /// </summary>
    private static string? PictureOf(BG_Quest quest) =>
        quest
            .Table.Fields.OfType<AssetField>()
            .Single(field => field.Name == nameof(BG_Quest.f_TinyImage))
            .AddressOf(quest);

    /// <summary>True when no layout has the key; a layout that cannot be read is there.</summary>
    private static bool IsMissing(string? key) => !string.IsNullOrEmpty(key) && AssetStore.Find<Template>(key) is null;

    /// <summary>The backdrop that a composed picture is laid on, by the picture's name: the last part of its key.</summary>
    private static Dictionary<string, string> EmblemGrounds() =>
        ContentFolder
            .Files("art", ".emblems.yaml")
            .SelectMany(file => Ground().Matches(file.ReadText()))
            .ToDictionary(match => NameOf(match.Groups[1].Value), match => match.Groups[2].Value);

    private static string NameOf(string key) => key[(key.LastIndexOf('/') + 1)..];

    /// <summary>The backdrop under a picture, or null for a picture that is not laid on one.</summary>
    private static string? PlaceOf(string picture, Dictionary<string, string> grounds)
    {
        for (var name = picture; grounds.TryGetValue(name, out var ground); name = NameOf(ground))
        {
            if (ground.StartsWith("backdrops/", StringComparison.Ordinal))
                return ground["backdrops/".Length..];
        }
        return null;
    }

    /// <summary>
    /// The backdrop that a battlefield names, following the battlefields that it stands in for; null where none names
    /// one, and the field is fought on the default.
    /// </summary>
    /// <exception cref="ContentException">A battlefield's file cannot be read.</exception>
    private static string? BackdropOf(string field)
    {
        for (HashSet<string> seen = []; seen.Add(field); )
        {
            var layout = ContentFolder.Find("templates", $"{Battlefields}{field}", ".yaml")?.Yaml;
            if (layout?["backdrop"] is { } backdrop)
                return backdrop.Text;
            if (layout?["use"]?.Text is not { } used || !used.StartsWith(Battlefields, StringComparison.Ordinal))
                return null;
            field = used[Battlefields.Length..];
        }
        return null;
    }

    /// <summary>"quests/fen: [plate, backdrops/fen size=1.5]": the key and the first layer over the plate.</summary>
    [GeneratedRegex(@"^(\S+): \[plate, ([^\s,\]]+)", RegexOptions.Multiline)]
    private static partial Regex Ground();
}
