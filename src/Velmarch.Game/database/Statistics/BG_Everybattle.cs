/*
 * Records the monsters, turns, health loss and skill use of one battle, in a row owned by
 * BG_SingleRound. No field refers to a BG_EveryDay row, although both tables share that owner.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A battle of the finer run record.</summary>
[Table(
    "477ce050585ef097 c68c0f34b8804fb9",
    NameId = "4a9681a994ee52ac 15efbd381a9220b4",
    Owner = typeof(BG_SingleRound),
    OwnerLinkId = "449cd4791747b9f3 5573c63e8368a687"
)]
public sealed partial class BG_Everybattle
{
    [Field("41c82ca2620de7c8 fcfb9119f2859fa4")]
    public partial List<RowId>? f_Monsters { get; set; }

    [Field("4ebcf02804ee520d 2d9feeff603bffa0")]
    public partial int f_TurnUsed { get; set; }

    /// <summary>
    /// Holds no ids, so only the position tells whose loss it is, unlike BG_OneBattle.f_HPCost,
    /// which is keyed.
    /// </summary>
    [Field("4d7b18e983f447bb eafe06beb4494794")]
    public partial List<int>? f_HealthConsume { get; set; }

    [Field("4a282d895b956e00 b38f6b7f6547b3b8")]
    public partial OrderedDictionary<RowId, int>? f_SkillUseInfo { get; set; }

    [Field("44748c00eb56afa7 4726b4d98ac4cdaa")]
    public partial int f_UltimateUsedCount { get; set; }
}
