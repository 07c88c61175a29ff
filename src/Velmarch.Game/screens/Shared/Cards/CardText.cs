/*
 * Builds the wording of cards, above all the battle text with its corrected amounts. InBattle
 * walks the skill's steps, picks a correction by the kind of effect, finds that kind's placeholder
 * in the game's configuration, and has FillIn put the coloured figures in its place.
 */
namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>The words on cards.</summary>
public static class CardText
{
    /// <summary>Stands in for a name or a text that a row lacks.</summary>
    public const string Missing = "策划没有配置";

    private const string Lowered = "#eb4543";
    private const string Unchanged = "#726750";
    private const string Raised = "#5bb629";

    public static string Level(int level) => GameText.Get("Language_8", level);

    public static string Or(this MyLocalizationString? text, string standIn) =>
        text?.LocalizedValue is { Length: > 0 } value ? value : standIn;

    /// <summary>The card's text with the amounts that it would really deal, shield and heal.</summary>
    public static string InBattle(BG_Skill skill, CalcService calc, Entity actor, Entity? target)
    {
        var text = (skill.f_SkillBattleDesc ?? skill.f_SkillDesc).Or("");
        foreach (var step in skill.AllSteps)
        {
            // Every kind of damage is treated as Damage, so they share one placeholder and one
            // correction.
            var kind = CalcService.IsDamage(step.EffectType) ? SkillEffectType.Damage : step.EffectType;
            Func<int, int>? correct = kind switch
            {
                SkillEffectType.Damage => value => calc.DamageCorrection(value, actor, target, skill.f_SkillType),
                SkillEffectType.Shield => value => calc.ShieldCorrection(value, actor, target),
                SkillEffectType.Curing => value => calc.CuringCorrection(value, actor, target),
                _ => null,
            };
            // Each step fills the first placeholder still left, so steps of one kind must come in
            // the order in which the text mentions them.
            if (correct is not null && PlaceholderOf(kind) is { Length: > 0 } placeholder)
                text = FillIn(text, placeholder, step.f_ValueMin, step.f_ValueMax, correct);
        }
        return text;
    }

    /// <summary>Fills the next placeholder, or the next two for a range. One that opens the text is left alone.</summary>
    internal static string FillIn(string text, string placeholder, int min, int max, Func<int, int> correct)
    {
        if (text.IndexOf(placeholder, StringComparison.Ordinal) < 1)
            return text;
        var low = correct(min);
        // The low end alone sets the colour for both ends. With a range of 5 to 8 and a correction
        // of +2, 7 and 10 both appear as raised.
        var colour =
            low < min ? Lowered
            : low > min ? Raised
            : Unchanged;
        text = ReplaceFirst(text, placeholder, Coloured(low));
        // The first placeholder is gone by now, so the same search finds the one for the upper
        // end; if there is none, the text stays as it is.
        return min == max ? text : ReplaceFirst(text, placeholder, Coloured(correct(max)));

        string Coloured(int value) => $"<b><color={colour}>{Math.Max(0, value)}</color></b>";
    }

    private static string ReplaceFirst(string text, string placeholder, string replacement) =>
        text.IndexOf(placeholder, StringComparison.Ordinal) is var at and >= 0
            ? string.Concat(text.AsSpan(0, at), replacement, text.AsSpan(at + placeholder.Length))
            : text;

    /// <summary>
    /// Null when the table, the row or its placeholder is missing, and InBattle then skips the
    /// step.
    /// </summary>
    private static string? PlaceholderOf(SkillEffectType kind) =>
        CommonService.GameConfig.f_CardShowConfig?.Find(row => row.f_EffectType == kind)?.f_Placeholder;
}
