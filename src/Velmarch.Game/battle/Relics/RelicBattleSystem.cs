namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Ties the relic service to a battle for as long as the battle's scene lasts.</summary>
public sealed class RelicBattleSystem(HolyRelicDataService relics, BehaviorService trees, BattleServices battle)
    : IManualSystem
{
    /// <summary>Relics are ready before anything can set one off.</summary>
    public int Priority => BuffSystem.StartPriority + 1;

    public void StartSystem()
    {
        relics.Inject(battle);
        relics.InitCountData();
    }

    public void StopSystem()
    {
        relics.ResetValueOnExitBattle();
        trees.RemoveComboTree();
    }
}
