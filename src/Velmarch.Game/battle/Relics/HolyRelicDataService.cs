using R3;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// What relics have counted and changed, for the run, the battle and the round. It outlives battles, so it is handed
/// each battle's services through <see cref="Inject"/>.
/// </summary>
public sealed partial class HolyRelicDataService : IService
{
    private const int DrawsPerRound = 3;

    private readonly EventBus _events;

    /// <summary>The cards whose trees are running, each with its role, the innermost last.</summary>
    private readonly List<(Entity Role, BG_Skill Card)> _cardTrees = [];

    public HolyRelicDataService(EventBus events)
    {
        _events = events;
        events.Subscribe<UpdateDataContainer>(moment => UpdateDataContainer = moment);
        events.Subscribe<RoleActionEvents>(FollowRound);
    }

    /// <summary>Null between battles.</summary>
    public BattleServices? Battle { get; private set; }

    /// <summary>The owned relic whose tree is running, if the running tree is a relic's.</summary>
    public BG_ActiveHolyRelic? RunningHolyRelic { get; set; }

    /// <summary>Notes that the card's tree runs for the role, until the result is disposed.</summary>
    public IDisposable RunningCardTree(Entity role, BG_Skill card)
    {
        _cardTrees.Add((role, card));
        return Disposable.Create(() => _cardTrees.RemoveAt(_cardTrees.Count - 1));
    }

    /// <summary>True while the card's tree runs for the role, also beneath the trees that it has set off.</summary>
    public bool IsCardTreeRunning(Entity role, BG_Skill card) => _cardTrees.Contains((role, card));

    /// <summary>The moment most recently announced.</summary>
    public UpdateDataContainer? UpdateDataContainer { get; private set; }

    public bool IsPlayerRound { get; private set; }

    /// <summary>Unspent energy is kept when the round ends.</summary>
    public bool IsRetainCost { get; set; }

    /// <summary>By role, the buffs that land as other buffs.</summary>
    public Dictionary<Entity, Dictionary<BG_Buff, BG_Buff>> ChangeBuffs { get; } = [];

    /// <summary>Added to the doctor's cure, for the whole run.</summary>
    public float CuringCorrection { get; set; }

    /// <summary>Added to the money of a victory, for the whole run.</summary>
    public int GoldCorrection { get; set; }

    public int RoundAttackDamageAddCorrection { get; set; }

    public int RoundSkillDamageAddCorrection { get; set; }

    public int RoundShieldAddCorrection { get; set; }

    public int BattleAttackDamageAddCorrection { get; set; }

    public int BattleSkillDamageAddCorrection { get; set; }

    public int BattleShieldAddCorrection { get; set; }

    /// <summary>How many cards the relics with a limit may still draw this round.</summary>
    public int RoundDrawCard { get; set; } = DrawsPerRound;

    /// <summary>What is added to the shield of the player's cards.</summary>
    public int ShieldBonus => RoundShieldAddCorrection + BattleShieldAddCorrection;

    /// <summary>What is added to the damage of the player's cards of a type.</summary>
    public int DamageBonus(SkillType type) =>
        type switch
        {
            SkillType.Attack => RoundAttackDamageAddCorrection + BattleAttackDamageAddCorrection,
            SkillType.Skill => RoundSkillDamageAddCorrection + BattleSkillDamageAddCorrection,
            _ => 0,
        };

    public void Inject(BattleServices battle) => Battle = battle;

    /// <summary>Ends the player's round.</summary>
    public void ClearOneRoundValue()
    {
        ClearRoundCounters();
        RoundAttackDamageAddCorrection = RoundSkillDamageAddCorrection = RoundShieldAddCorrection = 0;
        RoundDrawCard = DrawsPerRound;
        SendRelicCount(0, 0, isRoundEndClear: true, endClear: true);
    }

    public void ResetValueOnExitBattle()
    {
        ForgetBattle();
        ClearOneRoundValue();
        BattleAttackDamageAddCorrection = BattleSkillDamageAddCorrection = BattleShieldAddCorrection = 0;
        (Battle, UpdateDataContainer) = (null, null);
    }

    /// <summary>For a run that starts or is continued. Calling it at the start of a battle would wipe the run's bonuses.</summary>
    public void ClearThisService()
    {
        ForgetBattle();
        GoldCorrection = 0;
        CuringCorrection = 0;
    }

    private void ForgetBattle()
    {
        ClearCounters();
        ChangeBuffs.Clear();
        RunningHolyRelic = null;
        IsPlayerRound = IsRetainCost = false;
    }

    private void FollowRound(RoleActionEvents action)
    {
        if (action is { Role.IsPlayer: true, TimePoint: TimePoints.RoundStart or TimePoints.RoundEnd })
            IsPlayerRound = action.TimePoint == TimePoints.RoundStart;
    }
}
