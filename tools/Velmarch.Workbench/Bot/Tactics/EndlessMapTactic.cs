using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Climbs an endless chapter, making for a camp when hurt.</summary>
public sealed class EndlessMapTactic : ITactic
{
    public Urgency Urgency => Urgency.Map;

    public bool TryAct(BotRun run)
    {
        if (!run.Driver.Sees(UIConst.UIName.EndlessMapUI))
            return false;
        if (run.TryClick("EndlessMapUI/btn-map_start"))
            return true;
        var trail = new EndlessTrail(CommonService.Player.f_EndlessBattle ?? []);
        var isHurt = CommonService.BasicData.f_CurHp * 3 < CommonService.BasicData.f_MaxHp * 2;
        return trail
            .Nodes.Where(trail.CanSelect)
            .OrderByDescending(node =>
                isHurt && node.f_LevelType is LevelType.Npc or LevelType.Event ? 1 : run.Random.Value
            )
            .Any(node => run.TryClick($"EndlessMapUI/Stage/{node.f_Position.X}-{node.f_Position.Y}"));
    }
}
