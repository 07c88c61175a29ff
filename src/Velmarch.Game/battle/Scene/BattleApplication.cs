namespace Quenbrook.Velmarch.Game.Battlefield;

/// <summary>The battle scene's application: one battle's services, systems and screens.</summary>
public sealed class BattleApplication : ModuleApplication<BattleLifetimeScope>
{
    private const int AutoSaveSlot = 1;

    protected override void ApplicationStarted() => Get<SaveLoadService>().Save(AutoSaveSlot);

    protected override void StopApplication()
    {
        base.StopApplication();
        Events.Publish<StopAlert>();
    }
}
