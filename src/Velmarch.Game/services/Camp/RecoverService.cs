namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The camp doctor's cure: a paid heal for the whole band, a limited number of times a run.</summary>
public sealed class RecoverService(CultivateService talents, HolyRelicDataService relics, DifficultyService difficulty)
    : IService
{
    public int cureCost { get; private set; }

    /// <summary>The cures left in this run.</summary>
    public int curCount { get; private set; }

    /// <summary>What the doctor heals, in hit points despite the name.</summary>
    public float curePercent { get; private set; }

    /// <summary>The hit points that talents and relics add.</summary>
    public float cureUP { get; private set; }

    public void RefreshInfo(BG_Player player)
    {
        var doctor = BG_Doctor.GetEntity(0);
        cureCost = doctor.f_CureCost;
        curCount = player.f_NewCamp?[0].f_CureCount ?? 0;
        curePercent = doctor.f_CureAdd;
        cureUP = talents.GetTalentEffect(TalentType.Pub_ReviveHP_UP) + relics.CuringCorrection;
    }

    public bool CanRecover()
    {
        RefreshInfo(CommonService.Player);
        return curCount > 0 && CommonService.BasicData.f_Money >= cureCost;
    }

    /// <summary>True when a cure is left and someone still standing is hurt, whatever the money.</summary>
    public bool NeedRecover()
    {
        var (player, basic) = (CommonService.Player, CommonService.BasicData);
        RefreshInfo(player);
        return curCount > 0
            && (
                basic.f_CurHp < basic.f_MaxHp
                || (player.f_Mates ?? []).Exists(mate => mate.f_CurHP > 0 && mate.f_CurHP < mate.f_MaxHp)
            );
    }

    /// <summary>Pays for one cure, if it can be had. Fallen mates are healed too.</summary>
    public void Recover()
    {
        if (!CanRecover())
            return;

        var player = CommonService.Player;
        RecoverPlayer(player);
        player.f_Mates?.ForEach(RecoverMate);

        if (!difficulty.IsEasyDifficulty())
            player.f_NewCamp?[0].f_CureCount -= 1;
        CommonService.BasicData.f_Money -= cureCost;
        talents.MarkSpending();
        StatisticsService.RecordOnCure(cureCost);
    }

    public void RecoverPlayer(BG_Player player)
    {
        if (player.f_BasicData?[0] is { } basic)
            basic.f_CurHp = Healed(basic.f_CurHp, basic.f_MaxHp);
    }

    public void RecoverMate(BG_Mates mate) => mate.f_CurHP = Healed(mate.f_CurHP, mate.f_MaxHp);

    private int Healed(int hp, int maxHp) => Math.Min(maxHp, hp + (int)(curePercent + cureUP));
}
