using Autofac;

namespace Quenbrook.Velmarch.Game.Battlefield;

/// <summary>The battle scene's application: one battle's services, systems and screens.</summary>
public sealed class BattleApplication : ModuleApplication<BattleLifetimeScope>
{
    private const int AutoSaveSlot = 1;

    /// <summary>
    /// Set once the battle's code is being compiled. Compiled code stays compiled, so this is never reset.
    /// </summary>
    private static int _isCompiling;

    protected internal override void Bind(ContainerBuilder builder)
    {
        // The first card played, and the first enemy round, would otherwise stop to compile the rules that they run.
        if (Interlocked.Exchange(ref _isCompiling, 1) == 0)
            Foresight.Begin(CompileTheBattle);
        base.Bind(builder);
    }

    /// <summary>
    /// The auto-save of the battle's start is made before its systems start, since their services shuffle the deck
    /// as they are made: a load then gives the battle that the first try had.
    /// </summary>
    protected override void Resolve()
    {
        Get<SaveLoadService>().Save(AutoSaveSlot);
        base.Resolve();
    }

    /// <summary>The campaign's end screen, which a win in its last battle opens, is read ahead while that battle is fought.</summary>
    protected override void ApplicationStarted()
    {
        if (BattleOutcomeService.EndsTheCampaign)
            Template.ReadAhead(UIConst.UIName.SingleGameEndUI);
    }

    protected override void StopApplication()
    {
        base.StopApplication();
        Events.Publish<StopAlert>();
    }

    private static void CompileTheBattle()
    {
        var area = typeof(BattleApplication).Namespace!;
        Precompiler.Compile(
            typeof(BattleApplication)
                .Assembly.GetTypes()
                .Where(type => type.Namespace is { } space && space.StartsWith(area, StringComparison.Ordinal))
        );
    }
}
