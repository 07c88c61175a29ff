/*
 * Looks for faults in the Lua of a dialogue entry by parsing it and matching the calls in it, and
 * executes none of it. DialogueRule hands each entry to Faults, which takes its two conditions and
 * its script, tests their syntax, then looks up each matched call in Functions and runs that
 * function's checks on the arguments. A check returns null where it finds nothing, so callers must
 * drop the nulls.
 */
using System.Text.RegularExpressions;
using Quenbrook.Velmarch.Engine.Dialogue;
using Quenbrook.Velmarch.Engine.Tables;
using Quenbrook.Velmarch.Game.Project.Systems;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Checks the scripts of conversations without running them.</summary>
public static partial class DialogueScripts
{
    /// <summary>Each function of the game, with a check for each of its arguments.</summary>
    private static readonly Dictionary<string, Func<string, string?>[]> Functions = new()
    {
        ["AddStoryAward"] = [LacksRow<BG_StoryAward>],
        ["AddOptionalAward"] = [LacksRow<BG_OptionalAward>],
        ["AddVisitedNPC"] = [LacksRow<BG_Role>],
        ["RemoveVisitedNPC"] = [LacksRow<BG_Role>],
        ["AddStoryMate"] = [LacksRow<BG_Story>, LacksRow<BG_Role>],
        ["RemoveStoryMate"] = [LacksRow<BG_Role>],
        ["LeaveNotify"] = [_ => null, LacksRow<BG_Role>],
        ["HasMate"] = [LacksRow<BG_Role>],
        ["GetRoleFavorability"] = [LacksRow<BG_Role>],
        ["CampAddress"] = [LacksRow<BG_Map>],
        ["CheackEvent"] = [LacksRow<BG_Events>],
        ["CanGiveAward"] = [LacksRow<BG_StoryAward>],
        ["RemoveHolyRelic"] = [LacksRow<BG_HolyRelic>],
        ["RemoveAllSkill"] = [LacksRow<BG_Skill>],
        ["OpenStore"] = [LacksRow<BG_Store>, LacksRow<BG_BasicRole>],
        ["OpenStore2"] = [LacksRow<BG_Store>, LacksRow<BG_BasicRole>],
        ["PlayAlert"] = [key => DialogueRule.LacksText(StorySystem.CaptionTable, key), LacksRow<BG_Map>],
        ["GetRandom"] = [],
    };

    /// <summary>
    /// A condition is a bare expression, so "return " goes before it to make a chunk that parses.
    /// Empty conditions are dropped before that, as afterwards they would no longer be empty.
    /// </summary>
    public static IEnumerable<string?> Faults(DialogueEntry entry) =>
        new[] { entry.Condition, entry.EnabledCondition }
            .Where(condition => condition != "")
            .Select(condition => $"return {condition}")
            .Append(entry.Script)
            .Where(script => script != "")
            .SelectMany(script => Call().Matches(script).SelectMany(Faults).Prepend(SyntaxFault(script)));

    /// <summary>The finding for a row that is not there, if one is named and it is not.</summary>
    public static string? LacksRow<TRow>(string key)
        where TRow : Row<TRow>, IRowClass =>
        key == "" || TRow.MetaDefault.Resolve(key) is not null ? null : $"There is no {typeof(TRow).Name} '{key}'.";

    private static string? SyntaxFault(string script) =>
        DialogueManager.Scripts.FindSyntaxFault(script) is { } fault ? $"'{script}' cannot be parsed: {fault}" : null;

    /// <summary>
    /// Arguments are paired with checks by position, and Zip stops at the shorter list. Only a
    /// quoted argument is checked, without its first and last characters: HasMate("x") looks for
    /// the row x, while HasMate(n) passes because its value is known only at run time.
    /// </summary>
    private static IEnumerable<string?> Faults(Match call) =>
        Functions.TryGetValue(call.Groups["name"].Value, out var checks)
            ? call.Groups["arguments"]
                .Value.Split(',', StringSplitOptions.TrimEntries)
                .Zip(checks, (argument, check) => argument is ['"' or '\'', .. var text, _] ? check(text) : null)
            : [$"There is no function '{call.Groups["name"]}'. docs/CONTENT.md lists them."];

    /// <summary>The game's functions begin with a capital, and Lua's own do not.</summary>
    [GeneratedRegex(@"\b(?<name>[A-Z]\w*)\s*\((?<arguments>[^()]*)\)")]
    private static partial Regex Call();
}
