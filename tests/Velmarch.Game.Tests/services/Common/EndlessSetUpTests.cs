/*
 * Checks how an endless run sets up its chapters, fights and rewards. The constructor loads
 * content, points the config at it, adds a normal and a boss map, starts an endless run and calls
 * InitEndlessPlayer, which fills the player's node list. The tests read that list through Nodes
 * and hand its entries back to CommonService. The order matters: rows must exist before the config
 * and maps can refer to them, and the run must exist before it can get nodes.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class EndlessSetUpTests : GameTest
{
    private readonly BG_Player player;

    public EndlessSetUpTests()
    {
        ContentFolder.Add("art/field.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""");
        Content(
            """
            BG_Role:
              Squire: { f_NpcType: Mate, f_RoleGrow: [{ f_HP: 30 }] }
              Rat: { f_NpcType: Trash, f_Camp: Beast }
              Wolf: { f_NpcType: Elite, f_Camp: Beast }
              Pet: { f_NpcType: Trash, f_Camp: Beast, f_FreeMode: true }
              Thug: { f_NpcType: Trash, f_Camp: Robber }
              Wyrm: { f_NpcType: Boss }
            BG_Skill: { Prize: {} }
            BG_Map: { Wood: {}, Lair: {} }
            BG_Events: { Omen: {} }
            BG_Quest: { Skirmish: { f_BattlefieldScene: Forest, f_TinyImage: field } }
            BG_Layers:
              One: { f_BossList: [Wyrm], f_CampTypeLimit: [Beast] }
              Two: { f_BossList: [Wyrm], f_CampTypeLimit: [Robber] }
            BG_EndlessCamps:
              Road:
                f_CampNodes:
                  - { f_Type: Normal, f_Position: [1, 1], f_Limit: 2 }
                  - { f_Type: Event, f_Position: [2, 1] }
                  - { f_Type: Boss, f_Position: [9, 1], f_Limit: 5 }
            """
        );
        (Config.f_EndMoney, Config.f_EndInitRole, Config.f_EndlessEvents) = (
            30,
            [Row<BG_Role>("Squire")],
            [Row<BG_Events>("Omen")]
        );
        AddMap(LevelType.Normal, "Wood");
        var lair = AddMap(LevelType.Boss, "Lair");
        lair.f_Boss = [Row<BG_Role>("Wyrm")];
        // The award row hangs on the boss map, which is how the card Prize reaches the award of
        // the boss fight below.
        BG_Awards.NewEntity(lair).f_CardRange = [Row<BG_Skill>("Prize")];
        player = StartRun(GameModel.Endless);
        CommonService.InitEndlessPlayer();
    }

    /// <summary>
    /// Read from the player on each use, because winning a chapter gives the run other nodes.
    /// </summary>
    private List<BG_EndlessBattle> Nodes => player.f_EndlessBattle!;

    [Fact]
    public void AChapterLastsUntilItsLastNodeIsWonAndTheChaptersWrap()
    {
        var first = Nodes;
        // The chapter is still open, so this second call has to leave its nodes as they are.
        CommonService.InitEndlessPlayer();
        Assert.Equal(first, Nodes);

        WinChapter(1);
        Assert.Equal([8, 6, 11], Nodes.Select(node => node.f_LayerScore));
        // The layer of chapter 2 admits the Robber camp alone, so the boss Wyrm is joined by Thugs
        // and by no Rat or Wolf.
        Assert.Equal(["Wyrm", .. Enumerable.Repeat("Thug", 7)], Nodes[2].f_BattleRole!.Select(role => role.f_name));

        WinChapter(2);
        // The content has two layers, so after chapter 2 the count goes back to 1 instead of on to
        // 3.
        Assert.Equal(1, player.f_EndlessChapter);
        var squire = Assert.Single(player.f_Mates!);
        Assert.Equal((2, 30), (squire.f_Position, squire.f_CurHP));
    }

    [Fact]
    public void ABudgetBelowThreeBuysNoElite()
    {
        // The draw is random, so one pass could succeed by luck. With a budget of 2 the Elite Wolf
        // must stay out, as must Pet, which is marked for free mode, and Thug, whose camp chapter
        // 1 does not admit; that leaves two Rats.
        for (var draw = 0; draw < 30; draw++)
            Assert.Equal(
                ["Rat", "Rat"],
                CommonService.RandomEndlessRoles(LevelType.Normal, 0, 2, out _)!.Select(role => role.f_name)
            );
    }

    [Fact]
    public void AChosenFightBecomesTheEnemyGroupAndAnEventClearsIt()
    {
        CommonService.SetEndlessBattleInfo(Nodes[2]);

        var group = CommonService.GetEnemyGroup(RowId.Empty)!;
        var award = Assert.Single(group.f_QuestAwards!);
        Assert.Equal(Nodes[2].f_BattleRole, group.f_Enemy);
        Assert.Equal(new Vector2(110), award.f_Money);
        Assert.Equal([Row<BG_Skill>("Prize")], award.f_AllCard);

        CommonService.SetEndlessBattleInfo(Nodes[1]);

        // Choosing the event node removes the enemy group, yet endlessBattle still holds the boss
        // node chosen before it.
        Assert.Null(CommonService.GetEnemyGroup(RowId.Empty));
        Assert.Equal(Nodes[2], CommonService.endlessBattle);
    }

    private static BG_BossMaps AddMap(LevelType type, string map)
    {
        var row = BG_BossMaps.NewEntity(Config);
        (row.f_LevelType, row.f_Map) = (type, [Row<BG_Map>(map)]);
        return row;
    }

    /// <summary>
    /// Completes the open chapter by marking its last node alone, then moves on to the next. The
    /// check must fail before the mark and pass after it, and InitEndlessPlayer builds new nodes
    /// only once it passes.
    /// </summary>
    private void WinChapter(int chapter)
    {
        Assert.False(CommonService.CheckEndChapterCompleted(chapter));
        Nodes[^1].f_IsCompleted = 1;
        Assert.True(CommonService.CheckEndChapterCompleted(chapter));
        CommonService.InitEndlessPlayer();
    }
}
