using System.Runtime.CompilerServices;
using Autofac;
using Quenbrook.Velmarch.Game.World.Behaviours;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Driving;
using R3;
using static Quenbrook.Velmarch.Game.Project.CollectionConst;

namespace Quenbrook.Velmarch.Game.Tests.Battlefield.Flow;

/// <summary>Battle after battle in one process, each set out on from the story map and ended by the game's own flow.</summary>
public sealed class ManyBattlesTests : PlayedTest
{
    private const int Battles = 30;

    /// <summary>Every third battle is lost at its first turn; the others are fought by the bot.</summary>
    private const int LostEvery = 3;

    /// <summary>A fight still going after this many rounds is won outright, so that no run of bad luck ends the run.</summary>
    private const int MostRounds = 3;

    private static readonly int[] BattleCollections =
    [
        CollectionId.Skill,
        CollectionId.Role,
        CollectionId.Dice,
        CollectionId.Stage,
    ];

    /// <summary>What each battle was made of, held weakly: its container, its scene, its nodes and its entities.</summary>
    private readonly List<(int Battle, WeakReference Part)> _battlesGone = [];
    private int _fought;

    [Fact]
    public void Thirty_battles_leave_the_map_with_as_much_alive_as_the_first_did()
    {
        ObservableTracker.EnableTracking = true;
        try
        {
            Driver.StartOnMap(arrange: ToughenTheDay);
            var bot = new BotRun(Driver, new(GameModel.Normal));

            // A lost battle puts the battlefield's own events on the map, and each later defeat puts back the same.
            Fight(bot, isWon: false);
            var first = Census.Take();
            while (_fought < Battles)
                Fight(bot, isWon: (_fought + 1) % LostEvery != 0);

            var changes = Census.Take().Against(first);
            Assert.True(changes == "", $"Since the first battle:\n{changes}");
            Assert.Empty(StillHeld());
        }
        finally
        {
            ObservableTracker.EnableTracking = false;
        }
    }

    /// <summary>Two mates fight beside the hero; the day's quests bring a boss, and five enemies with one in reserve.</summary>
    private static void ToughenTheDay()
    {
        foreach (var mate in new[] { "Bram", "Hild" })
            Get<ItemService>().GetMateItem(BG_Role.Resolve(mate)!);
        BG_EnemyGroup.GetEntity("Footpads")!.f_Enemy = BG_EnemyGroup.GetEntity("Garrick")!.f_Enemy;
        BG_EnemyGroup.GetEntity("ColdTrail")!.f_Enemy = BG_EnemyGroup.GetEntity("Ambush")!.f_Enemy;
    }

    /// <summary>Sets out on the day's quests in turn, fights, and waits until the map can be played again.</summary>
    private void Fight(BotRun bot, bool isWon)
    {
        Driver.Click(Quests[_fought++ % Quests.Count].Node).Until("RightPanel").Click("btn-map_start");
        bot.PlayUntil(() => Driver.Sees(UIConst.UIName.BattleUI) && BattleShortcuts.IsPlayersTurn);
        var entities = BattleCollections.SelectMany(id => Get<EntityDatabase>().GetCollection(id)).ToList();
        Assert.NotEmpty(entities);
        Remember(entities);

        // A battle that takes no day keeps the map on the same day's offers.
        CommonService.Stage.f_IsEventBattle = true;
        if (isWon)
            FightOut(bot);
        else
            Driver.LoseBattle().Click("ReBattle/ConfirmBtn");

        // A story may begin on the map a moment after it shows.
        do
        {
            bot.PlayUntil(() => SceneTree.FindScene(SceneConst.SceneName.BattleScene) is null && IsMapFree);
            Driver.Wait(2);
        } while (!IsMapFree);

        Assert.All(entities, entity => Assert.True(entity.IsRemoved));
        Assert.All(BattleCollections, id => Assert.Empty(Get<EntityDatabase>().GetCollection(id)));
    }

    private void FightOut(BotRun bot)
    {
        var stage = Get<StageService>().GetStage()!.Get<StageInfoComponent>();
        bot.PlayUntil(() =>
            !Driver.Sees(UIConst.UIName.BattleUI) || (stage.RoundCount > MostRounds && BattleShortcuts.IsPlayersTurn)
        );
        if (Driver.Sees(UIConst.UIName.BattleUI))
            stage.EnemyCount.Value = 0;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Remember(List<Entity> entities)
    {
        var scene = SceneTree.FindScene(SceneConst.SceneName.BattleScene)!;
        List<object> parts = [LifetimeScope.Innermost!, scene, .. entities];
        parts.AddRange(scene.Roots.SelectMany(root => root.SelfAndDescendants()));
        _battlesGone.AddRange(parts.Select(part => (_fought, new WeakReference(part))));
    }

    /// <summary>What of the battles that are over something still holds on to.</summary>
    private List<string> StillHeld()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return
        [
            .. _battlesGone
                .Select(gone => (gone.Battle, Part: gone.Part.Target))
                .Where(gone => gone.Part is not null)
                .Select(gone => $"{Describe(gone.Part!)} of battle {gone.Battle}"),
        ];
    }

    private static string Describe(object part) =>
        part switch
        {
            Node node => $"node {node.Name}",
            Entity entity => $"entity {entity.Id} of collection {entity.Collection.Id}",
            Scene scene => $"scene {scene.Name}",
            ILifetimeScope => "the container",
            _ => part.GetType().Name,
        };

    private static bool IsMapFree => Quests.Exists(quest => Aim.At(quest.Node) is not null);

    private static List<MainTaskButton> Quests =>
        NodeQuery.First("TaskUI/LeftPanel") is { } list
            ? [.. list.FindAll<MainTaskButton>(includeInactive: false)]
            : [];
}
