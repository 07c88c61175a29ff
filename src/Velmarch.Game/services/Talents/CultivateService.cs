using System.Diagnostics.CodeAnalysis;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The account's talent tree: what is unlocked, and what it adds up to. Endless runs go without talents.</summary>
public sealed class CultivateService : IService
{
    private readonly List<BG_Talents> allUnlockedTalents = [];
    private Dictionary<BelongedTree, List<BG_Talent>> treeTalents = [];

    /// <summary>A bonus that the player's next damage takes, once.</summary>
    public float FirstDamageAdd { get; set; }

    /// <summary>Groups the talents by tree for <see cref="GetTypeTalents(BelongedTree)"/>.</summary>
    public void InitAllTalents()
    {
        if (treeTalents.Count == 0)
            treeTalents = BG_Talent
                .FindEntities()
                .GroupBy(talent => talent.f_BelongedTree)
                .ToDictionary(tree => tree.Key, tree => tree.ToList());
    }

    /// <summary>Reads the unlocked talents anew, after a load or a reset has replaced their rows.</summary>
    public void Init()
    {
        allUnlockedTalents.Clear();
        allUnlockedTalents.AddRange(CommonService.systemData.f_Talents ?? []);
    }

    /// <summary>The first talent of a type that counts in this run: a general one, or the main role's own.</summary>
    public BG_Talents? HasTalent(TalentType type) =>
        CommonService.IsEndLess() ? null : CountingFor(CommonService.GetMainRole(), type).FirstOrDefault();

    /// <summary>The first unlocked talent of a type that is tied to this very role.</summary>
    public BG_Talents? HasTalent(TalentType type, BG_Role? role) =>
        Unlocked(type).FirstOrDefault(unlocked => role is not null && unlocked.f_UnlockTalent?.f_ConnectedRole == role);

    public BG_Talents? HasTalent(BG_Talent talent) =>
        allUnlockedTalents.Find(unlocked => unlocked.f_UnlockTalent == talent);

    public bool hasTalent(BG_Talent talent, [NotNullWhen(true)] out BG_Talents? unlocked) =>
        (unlocked = HasTalent(talent)) is not null;

    /// <summary>The summed effect of the talents of a type that count in this run.</summary>
    public float GetTalentEffect(TalentType type) =>
        CommonService.IsEndLess() ? 0 : GetTalentEffect(type, CommonService.GetMainRole());

    public float GetTalentEffect(TalentType type, BG_Role? role) =>
        CountingFor(role, type).Aggregate(0f, (sum, unlocked) => sum + EffectOf(unlocked));

    /// <summary>Unlocks a talent at level 1; false when it already is. The caller saves.</summary>
    public bool UnlockTalent(BG_Talent talent)
    {
        if (HasTalent(talent) is not null)
            return false;

        var unlocked = BG_Talents.NewEntity(CommonService.systemData);
        unlocked.f_UnlockTalent = talent;
        unlocked.f_TalentLevel = 1;
        allUnlockedTalents.Add(unlocked);
        return true;
    }

    public List<BG_Talent>? GetTypeTalents(BelongedTree tree) => treeTalents.GetValueOrDefault(tree);

    /// <summary>A role's own talents, each with its record when one of its type is unlocked.</summary>
    public List<(BG_Talent Talent, BG_Talents? Unlocked)> GetTypeTalents(BG_Role role) =>
        [
            .. BG_Talent
                .FindEntities(talent => talent.f_ConnectedRole == role)
                .Select(talent => (talent, HasTalent(talent.f_Type, role))),
        ];

    /// <summary>A talent's level (0 while locked), and whether it can be unlocked now. Any one prerequisite is enough.</summary>
    public void CheckTalentStatus(BG_Talent? talent, out int nowLevel, out bool canActive)
    {
        var unlocked = talent is null ? null : HasTalent(talent);
        nowLevel = unlocked?.f_TalentLevel ?? 0;
        canActive =
            talent is not null
            && unlocked is null
            && Requirement.AnyOf(talent.f_Condition, allUnlockedTalents.Select(other => other.f_UnlockTalent));
    }

    /// <summary>Notes that money was spent in this run, which ends the talent's pay for each day's quest won.</summary>
    public void MarkSpending()
    {
        if (GetTalentEffect(TalentType.EveryDay_ExtraMoney) == 0)
            return;

        var player = CommonService.Player;
        player.f_TalentActived = [.. player.f_TalentActived ?? [], TalentType.EveryDay_ExtraMoney];
    }

    private static float EffectOf(BG_Talents unlocked)
    {
        if (unlocked.f_UnlockTalent?.f_TalentGrow?.Find(grow => grow.f_Level == unlocked.f_TalentLevel) is { } level)
            return level.f_EffectValue;

        Log.Error($"{unlocked.f_name}天赋未找到对应等级");
        return 0;
    }

    private IEnumerable<BG_Talents> Unlocked(TalentType type) =>
        allUnlockedTalents.Where(unlocked => unlocked.f_UnlockTalent?.f_Type == type);

    private IEnumerable<BG_Talents> CountingFor(BG_Role? role, TalentType type) =>
        Unlocked(type).Where(unlocked => unlocked.f_UnlockTalent?.f_ConnectedRole is not { } owner || owner == role);
}
