using Quenbrook.Velmarch.Engine.Entities;
using Quenbrook.Velmarch.Game.Battlefield.Events;
using Quenbrook.Velmarch.Game.Battlefield.Systems;
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>A battle to drop into. Everything is named by its content key.</summary>
/// <param name="Group">The enemy group.</param>
public sealed record BattleSetup(string Group)
{
    /// <summary>Fight in place of the group's own enemies.</summary>
    public string[]? Enemies { get; init; }

    /// <summary>Join in place of the group's own allies.</summary>
    public string[]? Allies { get; init; }
    public string[] Mates { get; init; } = [];

    /// <summary>Replaces the starting deck.</summary>
    public string[]? Deck { get; init; }
    public string Battlefield { get; init; } = "Downs";
    public bool WithTutorial { get; init; }
    public GameModel Mode { get; init; } = GameModel.Normal;

    /// <summary>Changes the run just before the battle.</summary>
    public Action<BG_Player>? Prepare { get; init; }
}

/// <summary>Short cuts into a battle, from a game that has just been launched.</summary>
public static class BattleShortcuts
{
    /// <summary>Nothing is being shown, and the player may play.</summary>
    public static bool IsPlayersTurn =>
        AnimationMessageSystem.Marker == RoundMarker.PlayerTurn && !AnimationMessageSystem.IsPlaying;

    public static Driver StartBattle(this Driver driver, string group, params string[] mates) =>
        driver.StartBattle(new BattleSetup(group) { Mates = mates });

    /// <summary>Starts a run, of the story unless told otherwise, and plays on to the player's first turn in the battle.</summary>
    public static Driver StartBattle(this Driver driver, BattleSetup setup)
    {
        driver.EnterBattle(setup);
        VelmarchGame.Get<EventBus>().Publish(new StageActionEvent(StageActions.StoryFinish));
        return driver.UntilPlayersTurn();
    }

    /// <summary>Stops with the roles in their places, before the opening story and the first round.</summary>
    public static Driver EnterBattle(this Driver driver, BattleSetup setup)
    {
        driver.NewRun(setup.Mode);
        CommonService.systemData.f_TeachingEnable = setup.WithTutorial;
        PrepareBand(setup);
        PrepareStage(setup);
        setup.Prepare?.Invoke(CommonService.Player);

        VelmarchGame.Get<UIManager>().ProcessSceneStack(SceneConst.SceneName.BattleScene);
        return driver.Until(
            () => SceneTree.FindAll<RoleUIUnit>().ToList() is [_, ..] units && units.TrueForAll(unit => unit.InitOver),
            "the roles have taken their places"
        );
    }

    public static Driver UntilPlayersTurn(this Driver driver) =>
        driver.Until(() => IsPlayersTurn, "it is the player's turn", patience: 2 * Driver.Patience);

    private static void PrepareBand(BattleSetup setup)
    {
        foreach (var (index, key) in setup.Mates.Index())
            VelmarchGame
                .Get<ItemService>()
                .NewMate(Role(key), MatesStatus.GoToBattle, MatesType.Normal, index + 2)
                .f_Player = CommonService.Player;
        if (setup.Deck is null)
            return;

        var basic = CommonService.BasicData;
        basic.f_CardSkill.DeleteAll();
        basic.f_Skill = [.. setup.Deck.Select(key => BG_Skill.Resolve(key) ?? throw Unknown(key))];
        RunRows.CompleteDeck(basic);
    }

    private static void PrepareStage(BattleSetup setup)
    {
        var group = BG_EnemyGroup.Resolve(setup.Group) ?? throw Unknown(setup.Group);
        if (setup.Enemies is { } enemies)
            group.f_Enemy = [.. enemies.Select(Role)];
        if (setup.Allies is { } allies)
            group.f_Mate = [.. allies.Select(Role)];

        var stage = CommonService.Stage;
        (stage.f_CurStage, stage.f_BattleSceneName, stage.f_BattleComplete) = (group.Id, setup.Battlefield, false);
    }

    private static BG_Role Role(string key) => BG_Role.Resolve(key) ?? throw Unknown(key);

    private static ArgumentException Unknown(string key) => new($"The content has no row '{key}' of that kind.");
}
