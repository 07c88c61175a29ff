namespace Quenbrook.Velmarch.Game.Project.Services;

// The pools that endless nodes draw from, and the draw of a node's enemies against its strength.
public static partial class CommonService
{
    private const int TrashCost = 1;
    private const int EliteCost = 2;
    private const int LeaderCost = 3;
    private const int BossCost = 4;

    /// <summary>One quest for each battlefield, lending it to endless fights as their backdrop.</summary>
    private static readonly List<BG_Quest> endlessQuests = [];

    private static readonly Dictionary<NpcCamp, List<BG_Role>> campRoleList = [];
    private static EndBossMaps? endBossMaps;

    private static EndBossMaps EndlessMaps => endBossMaps ??= new EndBossMaps(GameConfig.f_BossMaps ?? []);

    /// <summary>Gathers the backdrops of endless fights, once.</summary>
    public static void GetAllMapSprite()
    {
        if (endlessQuests.Count > 0)
            return;

        var pictured = BG_Quest.FindEntities(quest =>
            !string.IsNullOrEmpty(quest.f_BattlefieldScene) && quest.f_TinyImage is not null
        );
        endlessQuests.AddRange(pictured.DistinctBy(quest => quest.f_BattlefieldScene));
    }

    /// <summary>Gathers the possible endless enemies by their camp, once.</summary>
    public static void InitRoleCampList()
    {
        if (campRoleList.Count > 0)
            return;

        var enemies = BG_Role.FindEntities(role =>
            role is { f_NpcType: NpcTypes.Trash or NpcTypes.Elite or NpcTypes.Leader, f_FreeMode: false }
        );
        foreach (var camp in enemies.GroupBy(role => role.f_Camp))
            campRoleList[camp.Key] = [.. camp];
    }

    /// <summary>The enemies of a fight worth <paramref name="limit"/>, the boss first; null where nothing is fought.</summary>
    public static List<BG_Role>? RandomEndlessRoles(LevelType lType, int layer, int limit, out BG_Role? bossRole)
    {
        InitRoleCampList();
        bossRole = null;
        if (lType is LevelType.Npc or LevelType.Event)
            return null;

        var rules = BG_Layers.GetEntity(layer >= 0 && layer < BG_Layers.CountEntities ? layer : 0);
        List<BG_Role> enemies = [];
        if (lType == LevelType.Boss)
        {
            bossRole = PickOne(rules.f_BossList, "boss");
            enemies.Add(bossRole);
            limit -= BossCost;
        }

        List<BG_Role> pool =
        [
            .. (rules.f_CampTypeLimit ?? []).SelectMany(camp => campRoleList.GetValueOrDefault(camp, [])),
        ];
        while (limit > 0)
        {
            var enemy = PickOne(pool.FindAll(role => IsOffered(role, limit)), "enemy");
            enemies.Add(enemy);
            limit -= CostOf(enemy);
        }
        return enemies;
    }

    // A budget of 2 buys no elite, yet may be overspent on a leader.
    private static bool IsOffered(BG_Role role, int budget) =>
        budget switch
        {
            TrashCost => role.f_NpcType == NpcTypes.Trash,
            EliteCost => role.f_NpcType != NpcTypes.Elite,
            _ => true,
        };

    private static int CostOf(BG_Role role) =>
        role.f_NpcType switch
        {
            NpcTypes.Trash => TrashCost,
            NpcTypes.Elite => EliteCost,
            _ => LeaderCost,
        };

    private static T PickOne<T>(List<T>? pool, string what) =>
        pool is [_, ..]
            ? pool[Rng.Shared.Range(0, pool.Count)]
            : throw new InvalidOperationException($"The endless mode has no {what} to draw.");

    private static void ForgetEndlessPools()
    {
        endlessQuests.Clear();
        campRoleList.Clear();
        endBossMaps = null;
    }
}
