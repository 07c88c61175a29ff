/*
 * Moves an endless run on to its next chapter and rebuilds the node map kept on the player.
 * InitEndlessPlayer clears the old nodes, steps the chapter number, draws a camp at random and has
 * AddNode turn each of its plans into a node, with enemies from RandomEndlessRoles and a location
 * from EndlessMaps. The node at FinalNodePosition stands for the whole chapter: its completion
 * permits the next setup and answers CheckEndChapterCompleted.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

// Lays out a chapter of the endless mode. Every draw comes from the shared generator, not from a stream.
public static partial class CommonService
{
    private const int StrengthPerChapter = 3;
    private const int FirstEndlessMatePlace = 2;

    private static readonly Vector2 FinalNodePosition = new(9, 1);

    /// <summary>Sets up the next chapter, unless the current one is still being played.</summary>
    public static void InitEndlessPlayer()
    {
        if (!IsEndLess())
            return;

        // Must run before AddNode, whose backdrop draw throws on an empty pool.
        GetAllMapSprite();
        var player = Player;
        // With no final node, as before a first chapter, the pattern fails and setup goes on.
        if (FinalNodeOf(player) is { f_IsCompleted: <= 0 })
            return;

        player.f_EndlessBattle.DeleteAll();
        // With 5 layer rows, chapter 4 leads to 5, and 5 back to 1.
        player.f_EndlessChapter = player.f_EndlessChapter < BG_Layers.CountEntities ? player.f_EndlessChapter + 1 : 1;
        if (player.f_EndlessChapter == 1)
            EnlistStartingMates(player);

        player.f_EndlessCampIndex = Rng.Shared.Range(0, BG_EndlessCamps.CountEntities);
        foreach (var plan in BG_EndlessCamps.GetEntity(player.f_EndlessCampIndex).f_CampNodes ?? [])
            AddNode(player, plan);
    }

    public static bool CheckEndChapterCompleted(int chapterId) =>
        IsEndLess()
        && GetPlayer() is { } player
        && player.f_EndlessChapter == chapterId
        && FinalNodeOf(player) is { f_IsCompleted: > 0 };

    private static BG_EndlessBattle? FinalNodeOf(BG_Player player) =>
        player.f_EndlessBattle?.Find(node => node.f_Position == FinalNodePosition);

    private static void EnlistStartingMates(BG_Player player)
    {
        foreach (var (index, role) in (GameConfig.f_EndInitRole ?? []).Index())
        {
            // A skipped role still uses up its index: if only the second of three is present, the
            // others get places 2 and 4.
            if (player.f_Mates?.Exists(mate => mate.f_Role == role) == true)
                continue;

            player.f_RecruitMate_Add(role);
            var recruit = BG_Mates.NewEntity(player);
            recruit.f_Role = role;
            recruit.f_CurHP = recruit.f_MaxHp = GetStartingHp(role);
            recruit.f_Level = 1;
            recruit.f_MatesStatus = MatesStatus.GoToBattle;
            recruit.f_MatesType = MatesType.Normal;
            recruit.f_Position = FirstEndlessMatePlace + index;
        }
    }

    private static void AddNode(BG_Player player, BG_CampNodes plan)
    {
        var node = BG_EndlessBattle.NewEntity(player);
        node.f_LevelType = plan.f_Type;
        node.f_Position = plan.f_Position;
        node.f_PreNodes = plan.f_PreNodes?.ToList();
        // A limit of 4 in chapter 2 gives 4 + 3 * 2 = 10, which is both the enemy budget and the
        // basis of the prize money.
        node.f_LayerScore = plan.f_Limit + StrengthPerChapter * player.f_EndlessChapter;
        switch (plan.f_Type)
        {
            case LevelType.Normal or LevelType.Boss:
                node.f_BattleRole = RandomEndlessRoles(
                    plan.f_Type,
                    player.f_EndlessChapter - 1,
                    node.f_LayerScore,
                    out var boss
                );
                node.f_BossRole = boss;
                node.f_BattlefieldScene = PickOne(endlessQuests, "quest with a battlefield and a picture")
                    .Id.ToString();
                break;
            case LevelType.Event:
                node.f_Events = PickOne(GameConfig.f_EndlessEvents, "event");
                break;
        }
        // Comes last because For finds a boss node's row through f_BossRole.
        node.f_Map = EndlessMaps.For(node)?.f_Map?[0];
    }
}
