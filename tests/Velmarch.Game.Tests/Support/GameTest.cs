using Autofac;
using Autofac.Features.ResolveAnything;
using Quenbrook.Velmarch.Engine.Tests;

namespace Quenbrook.Velmarch.Game.Tests;

/// <summary>A fresh game on a temporary data folder, with just enough rows for a run to start.</summary>
public abstract class GameTest : EngineTest
{
    /// <summary>The free mode finds its wood and iron at positions 49 and 50, after this many other props.</summary>
    private const int OtherProps = 49;

    private const string BaseRows = """
        BG_SystemData:
          Account: { f_MainRolePool: [Hero], f_DefaultDifficulty: Normal, f_Settings: [{ f_MusicVolume: 1, f_SoundVolume: 1 }] }
        BG_GameConfig:
          Config: { f_SkillConfig: [{ f_RemoveSkillInitCost: 50, f_AddCost: 25 }] }
        BG_Role:
          Hero: { f_NpcType: MainRole, f_RoleGrow: [{ f_Level: 1, f_HP: 100 }] }
        BG_Pub: { Tavern: {} }
        BG_Store: { Market: { f_Level: 1 } }
        BG_Doctor: { Doctor: { f_CureCount: 3, f_RescueCost: 40 } }
        """;

    private readonly List<string> content = [];
    private IContainer services = null!;

    protected GameTest() => StartGame();

    protected static BG_Role Hero => Row<BG_Role>("Hero");

    protected static BG_SystemData Account => CommonService.systemData;

    protected static BG_GameConfig Config => CommonService.GameConfig;

    protected EventBus Bus => Get<EventBus>();

    /// <summary>The row with a content key.</summary>
    protected static T Row<T>(string key)
        where T : Row<T>, IRowClass =>
        (T?)T.MetaDefault.Resolve(key) ?? throw new KeyNotFoundException($"No {typeof(T).Name} '{key}'.");

    /// <summary>Starts a run of the <see cref="Hero"/> without touching talents, visitors, statistics or files.</summary>
    protected static BG_Player StartRun(GameModel mode = GameModel.Normal)
    {
        CommonService.ChooseGameModel(mode);
        CommonService.GetPlayer()?.Delete();
        var player = RunRows.Create(mode, Hero, startingRelic: null);
        RunRows.AddCamp(player);
        BG_Random.NewEntity(player);
        RandomService.InitSeeds();
        CommonService.NotifyStateLoaded();
        return player;
    }

    /// <summary>Adds rows, written as in content/tables.</summary>
    protected void Content(string yaml)
    {
        content.Add(yaml);
        Repo.Instance.AddContent(yaml);
    }

    /// <summary>The one instance of any class, made on first use with whatever its constructor asks for.</summary>
    protected T Get<T>()
        where T : notnull => services.Resolve<T>();

    /// <summary>Collects the events of a type from now on.</summary>
    protected List<T> Heard<T>()
        where T : class
    {
        List<T> heard = [];
        Bus.Subscribe<T>(heard.Add);
        return heard;
    }

    /// <summary>Kills the game and starts it again on the same files and content.</summary>
    protected void Restart(DataFolder? data = null)
    {
        Host.Start(Host.Device, data ?? Host.Data, contentFolder: null);
        StartGame();
        content.ForEach(Repo.Instance.AddContent);
    }

    /// <summary>Binds what a constructor alone cannot make. Runs before the test class's own constructor.</summary>
    protected virtual void Bind(ContainerBuilder builder) { }

    private void StartGame()
    {
        GameText.Load();
        var props = Enumerable.Range(0, OtherProps).Select(index => $"Prop{index}: {{}}");
        Repo.Instance.LoadContent($"{BaseRows}\nBG_RPGProp: {{ {string.Join(", ", props)}, 木材: {{}}, 铁矿: {{}} }}");

        var builder = new ContainerBuilder();
        builder.RegisterSource(
            new AnyConcreteTypeNotAlreadyRegisteredSource().WithRegistrationsAs(type => type.SingleInstance())
        );
        builder.RegisterModule<FrameworkModule>();
        builder.RegisterInstance(Lifetime.Application).ExternallyOwned();
        Bind(builder);
        services = builder.Build().EndWith(Lifetime.Application);
    }
}
