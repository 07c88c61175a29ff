namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>The ways from a finished battle back to the title.</summary>
public sealed class TitleReturnService(RunExit exit, RoleService roles, EventBus events) : IService
{
    public void AfterDefeat()
    {
        CommonService.Stage.f_IsEventBattle = false;
        StatisticsService.RecordOnBattleEnd(roles);
        CloseBattle();
        exit.ToTitle();
    }

    /// <summary>Won or lost, the run is deleted, from its file too.</summary>
    public void AfterEndlessRun()
    {
        CloseBattle();
        exit.GiveUpEndless();
    }

    private void CloseBattle()
    {
        Clock.TimeScale = 1;
        events.Publish(new BattleUIEvents(BattleUIEvent.BattleDefeated));
        AudioManager.Instance.PlayMusic(AudioConst.MusicConst.CampMusic);
    }
}
