using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Climbs an endless chapter by the way that fights the least, and makes for a camp when hurt.</summary>
public sealed class EndlessMapTactic : ITactic
{
    /// <summary>What a wayside event is reckoned to cost, in enemy health: little, but it teaches nothing either.</summary>
    private const int EventCost = 10;

    public Urgency Urgency => Urgency.Map;

    public bool TryAct(BotRun run)
    {
        if (!run.Driver.Sees(UIConst.UIName.EndlessMapUI))
            return false;
        if (run.TryClick("EndlessMapUI/btn-map_start"))
            return true;
        var trail = new EndlessTrail(CommonService.Player.f_EndlessBattle ?? []);
        var costs = new Dictionary<BG_EndlessBattle, float>();
        return trail
            .Nodes.Where(trail.CanSelect)
            .OrderBy(node =>
                IsHurt && node.f_LevelType == LevelType.Npc
                    ? float.MinValue
                    : WayFrom(node, trail, costs) + run.Random.Value
            )
            .Any(node => run.TryClick($"EndlessMapUI/Stage/{node.f_Position.X}-{node.f_Position.Y}"));
    }

    /// <summary>The least that a way from this node to the boss costs.</summary>
    private static float WayFrom(BG_EndlessBattle node, EndlessTrail trail, Dictionary<BG_EndlessBattle, float> costs)
    {
        if (costs.TryGetValue(node, out var known))
            return known;
        var column = (int)node.f_Position.X;
        var onward = trail
            .Nodes.Where(next =>
                (int)next.f_Position.X == column + 1
                && (next.f_PreNodes is not [_, ..] ways || ways.Contains(node.f_Position))
            )
            .Select(next => WayFrom(next, trail, costs))
            .DefaultIfEmpty(0)
            .Min();
        return costs[node] = CostOf(node) + onward;
    }

    /// <summary>A fight costs its enemies' health; a camp is worth what its doctor can mend.</summary>
    private static float CostOf(BG_EndlessBattle node) =>
        node.f_LevelType switch
        {
            LevelType.Npc => -Wounds,
            LevelType.Event => EventCost,
            _ => (node.f_BattleRole ?? []).Sum(HealthOf),
        };

    private static bool IsHurt =>
        RoleInfo.LineUpOf(CommonService.Player) is var band
        && band.Sum(place => place.CurrentHp) * 3 < band.Sum(place => place.MaxHP) * 2;

    private static float Wounds => RoleInfo.LineUpOf(CommonService.Player).Sum(place => place.MaxHP - place.CurrentHp);

    private static int HealthOf(BG_Role enemy) =>
        (
            enemy.f_RoleGrow?.Find(growth => growth.f_Difficulty == CommonService.GetGameDifficulty())
            ?? enemy.f_RoleGrow?[0]
        )?.f_HP
        ?? 0;
}
