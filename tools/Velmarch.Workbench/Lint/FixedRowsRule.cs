/*
 * Checks that the tables hold what code asks for directly: rows by fixed id, by position or by
 * f_name, configuration rows for buff targets and card numbers, and one sound and one clip found
 * by key. Check joins the findings of six private methods in a fixed order. Only FileFaults takes
 * the shared UnreadableFiles record, as it alone looks up files. The arrays and constants at the
 * top state most of what is required, so a further requirement of a known sort is a new entry
 * there.
 */
using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Engine.Audio;
using Quenbrook.Velmarch.Engine.Tables;
using Quenbrook.Velmarch.Game.Battlefield.Components;
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.UI;
using static Quenbrook.Velmarch.Project.Database.SkillTargetType;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>
/// The rows that the code finds by id, by place or by name, the configuration rows of the rules, and the sound and clip
/// that the code plays by name.
/// </summary>
public sealed class FixedRowsRule : FileRule
{
    /// <summary>The shield-for-might ultimate gives the buff in this place.</summary>
    private const int MightBuffIndex = 3;

    /// <summary>
    /// An exact count: UltimateFaults tells a fourth row just as it tells a missing third.
    /// </summary>
    private const int Ultimates = 3;

    /// <summary>A new territory's stock and the battle's material spoils take these props by place.</summary>
    private static readonly (int Index, string Prop)[] MaterialPlaces =
    [
        (49, CityResources.WoodProp),
        (50, CityResources.IronProp),
    ];

    /// <summary>What the code asks for by id, and why.</summary>
    private static readonly (Func<string, Row?> Find, string Table, string Id, string Use)[] Ids =
    [
        (BG_Skill.Resolve, "BG_Skill", "1VdKYx+3/UWuVjn8QiLfuA", "the battle's debug panel heals with it"),
        (BG_Skill.Resolve, "BG_Skill", "MZFQVQrraEq7uTuCSGwziA", "the battle's debug panel strikes with it"),
        (BG_Buff.Resolve, "BG_Buff", "qcZpQqxgkEWiB+Q6rM0W/Q", "burning is counted and shown by it"),
        (BG_Buff.Resolve, "BG_Buff", "U+WE1EH23UO3IXNiu6wzwA", "poison is counted by it"),
        (BG_Buff.Resolve, "BG_Buff", "mJrZGr+9SUqiUeJnO3LkVw", "bleeding is counted by it"),
        (BG_Buff.Resolve, "BG_Buff", "q/+lI29TvU+3GJyNnPQtAg", "bleeding is counted by it"),
        (BG_Buff.Resolve, "BG_Buff", "F4YUVdCztEyV2mPZdjHLZg", "bleeding is counted by it"),
        (BG_Buff.Resolve, "BG_Buff", "93PvfvZxm0iSlGi7KouDcg", "bleeding is counted by it"),
        (BG_Buff.Resolve, "BG_Buff", BuffIds.Dizzy.ToString(), "every late joiner of a battle is dazed with it"),
        (BG_Buff.Resolve, "BG_Buff", BuffIds.Frost.ToString(), "the battle shows frost by it"),
        (BG_Events.Resolve, "BG_Events", "np7cDQt6wkG45ZFeQ09Zaw", "a day allows only so many of these events"),
        (BG_Events.Resolve, "BG_Events", "+hy/sCEjAU2t8qBOFDX/aA", "a day allows only so many of these events"),
        (BG_Events.Resolve, "BG_Events", "+CNYDGiuvUOW76eRJ9G7CQ", "a day allows only so many of these events"),
        (BG_Events.Resolve, "BG_Events", "nH4YLAsUMUyKnieiGzv9jg", "a day allows only so many of these events"),
    ];

    /// <summary>What a new run, a battle or a fallback reads in the first place of its table.</summary>
    private static readonly (Func<int> Count, string Table)[] FirstRows =
    [
        (() => BG_Role.CountEntities, "BG_Role"),
        (() => BG_BasicRole.CountEntities, "BG_BasicRole"),
        (() => BG_Animation.CountEntities, "BG_Animation"),
        (() => BG_HolyRelic.CountEntities, "BG_HolyRelic"),
        (() => BG_UltimateConfig.CountEntities, "BG_UltimateConfig"),
        (() => BG_Store.CountEntities, "BG_Store"),
        (() => BG_Skill.CountEntities, "BG_Skill"),
        (() => BG_SkillConfig.CountEntities, "BG_SkillConfig"),
        (() => BG_GameConfig.CountEntities, "BG_GameConfig"),
        (() => BG_SystemData.CountEntities, "BG_SystemData"),
    ];

    /// <summary>
    /// The target rules that choose by buff. ConfigFaults wants an f_TargetConfig row for each,
    /// with both f_buff and a filled f_buffs.
    /// </summary>
    private static readonly SkillTargetType[] BuffFamilies =
    [
        EnemyBurningAll,
        EnemyFrozenAll,
        EnemyPoisoningAll,
        EnemyBleedingAll,
        OurDebuffRandom,
        EnemyBuffRandom,
    ];

    /// <summary>
    /// The effect kinds whose amounts card texts print. ConfigFaults wants a placeholder for each
    /// in f_CardShowConfig.
    /// </summary>
    private static readonly SkillEffectType[] ShownNumbers =
    [
        SkillEffectType.Damage,
        SkillEffectType.Shield,
        SkillEffectType.Curing,
    ];

    /// <summary>The code names its sound and clip by key alone, so a row or a line that names them tells them first.</summary>
    internal override ReadingTier Tier => ReadingTier.Kinds;

    /// <summary>
    /// The list is filled before it is returned, so a ContentException that escapes one group ends
    /// the whole rule, and LintCommand then reports that fault in place of the findings gathered so
    /// far.
    /// </summary>
    internal override IEnumerable<string> Check(UnreadableFiles files) =>
        [
            .. IdFaults(),
            .. PlaceFaults(),
            .. UltimateFaults(),
            .. ConfigFaults(),
            .. FileFaults(files),
            .. NameFaults(),
        ];

    /// <summary>
    /// Each entry carries its own table's Resolve, so one query can serve several tables; a null
    /// result means that no row has the id.
    /// </summary>
    private static IEnumerable<string> IdFaults() =>
        from row in Ids
        where row.Find(row.Id) is null
        select $"{row.Table}: {row.Use}. Give a row the id {row.Id}.";

    private static IEnumerable<string> PlaceFaults()
    {
        // Count is a delegate, so the rows are counted when the check runs and not when the static
        // array is filled.
        foreach (var (count, table) in FirstRows.Where(row => row.Count() == 0))
            yield return $"{table}: the game reads its first row. Add one.";
        // Places count from 0, so index 3 needs at least four rows: a count of 3 is told, a count
        // of 4 passes.
        if (BG_Buff.CountEntities <= MightBuffIndex)
            yield return $"BG_Buff: the shield-for-might ultimate gives the buff in place {MightBuffIndex}. Keep it there.";
        // A station without a RoleId asks for no role and is passed over by the pattern.
        foreach (
            var station in CampStation.All.Where(station => station.RoleId is { } id && BG_Role.Resolve(id) is null)
        )
            yield return $"BG_Role: the camp's {station.Type} stays open while a role of id {station.RoleId} travels along. Give a role that id.";
    }

    private static IEnumerable<string> UltimateFaults()
    {
        var ultimates = BG_UltimateSkill.FindEntities();
        // Any other number is told, and the checks below still run on the rows that there are.
        if (ultimates.Count != Ultimates)
            yield return $"BG_UltimateSkill: the ultimate screen shows {Ultimates}. Keep that many rows.";
        // Only a first row with at least one f_PreQuest entry matches. A null or empty list
        // passes, and an empty table gives no first row, which the count above has already told.
        if (ultimates.FirstOrDefault() is { f_PreQuest: [_, ..] } first)
            yield return $"{RowOrigins.Head(first)}: a new player holds the first ultimate. Take away its f_PreQuest.";
        // An f_Rage of 0 or less is told; 1 is enough.
        foreach (var ultimate in ultimates.Where(ultimate => ultimate.f_Rage < 1))
            yield return $"{RowOrigins.Head(ultimate)}: it would be ready at once, and always. Give it an f_Rage above 0.";
    }

    private static IEnumerable<string> ConfigFaults()
    {
        // The configuration is asked for only if its table has a row. Without one, config stays
        // null and every lookup below comes back null, so all six families and three number kinds
        // are told beside the empty table that PlaceFaults reports.
        var config = BG_GameConfig.CountEntities > 0 ? CommonService.GameConfig : null;
        foreach (var family in BuffFamilies)
        {
            // One negated pattern covers every way to fail: no configuration, no list, no row for
            // the family, no f_buff, or an f_buffs that is null or empty.
            if (
                config?.f_TargetConfig?.Find(row => row.f_target == family)
                is not { f_buff: not null, f_buffs: [_, ..] }
            )
                yield return $"BG_GameConfig: the target rule {family} finds no buffs. Give f_TargetConfig a row for it with f_buff and f_buffs.";
        }

        foreach (var kind in ShownNumbers)
        {
            // The pattern asks for at least one element, so an empty f_Placeholder is told like a
            // missing one.
            if (config?.f_CardShowConfig?.Find(row => row.f_EffectType == kind) is not { f_Placeholder: [_, ..] })
                yield return $"BG_GameConfig: card texts cannot show a {kind} number. Give f_CardShowConfig a row for it with an f_Placeholder such as @D.";
        }
    }

    /// <summary>
    /// A missing file gives the text written here. A file that is there but cannot be read raises a
    /// ContentException, which When turns into that file's own fault, or into nothing if an earlier
    /// rule has told it.
    /// </summary>
    private static IEnumerable<string> FileFaults(UnreadableFiles files) =>
        [
            .. files.When(
                () => AssetStore.Find<AudioClip>("SpaceAudio.wav") is null,
                "content/audio: buttons without a sound of their own play SpaceAudio. Add it."
            ),
            .. files.When(
                () => AssetStore.Find<SpriteClip>(AnimationService.Timeline) is null,
                $"content: a card's animation waits for '{AnimationService.Timeline}'. Add it."
            ),
        ];

    private static IEnumerable<string> NameFaults()
    {
        // All three materials must exist by name; wood and iron must also stand in the places that
        // the next loop checks.
        foreach (var prop in (string[])[CityResources.WoodProp, CityResources.IronProp, CityResources.GemProp])
        {
            if (BG_RPGProp.GetEntity(prop) is null)
                yield return $"BG_RPGProp: the city counts its materials in a prop named '{prop}'. Give one that f_name.";
        }

        foreach (var (index, prop) in MaterialPlaces)
        {
            // The count is tested first, so GetEntity is not asked for a place past the end: place
            // 49 needs at least 50 rows and place 50 at least 51. A prop that is missing
            // altogether is told here and by the loop above.
            if (BG_RPGProp.CountEntities <= index || BG_RPGProp.GetEntity(index).f_name != prop)
                yield return $"BG_RPGProp: a new territory and the spoils find '{prop}' in place {index}. Keep it there.";
        }

        // A question mark anywhere in the name counts as no name. The null test must stay first,
        // since the Contains call after it needs a value.
        foreach (
            var role in BG_Role.FindEntities(role =>
                role.f_RoleName?.LocalizedValue is null or "" || role.f_RoleName.LocalizedValue.Contains('?')
            )
        )
            yield return $"{RowOrigins.Head(role)}: it would be shown without a name. Give it an f_RoleName.";
        // Only the first portrait set is looked at. A row without sets passes, while a first set
        // whose f_name is null is told, because null is not "Default" either.
        foreach (var looks in BG_BasicRole.FindEntities(looks => looks.f_RoleSprite is [{ f_name: not "Default" }, ..]))
            yield return $"{RowOrigins.Head(looks)}: its first portrait set stands in for a missing one. Name it Default.";
    }
}
