/*
 * Checks the tables behind an endless run: the chapters with their factions and bosses, then the
 * node map of each BG_EndlessCamps row. Nodes link backwards through f_PreNodes, so CheckTrail
 * proves a map walkable from local rules: links span one column, and each node but the boss cell
 * is named by another.
 */
namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>An endless run can be walked, from any first node to the fourth boss.</summary>
public sealed class EndlessRule : ILintRule
{
    private const int Chapters = 4;
    private static readonly Vector2 BossCell = new(9, 1);

    public IEnumerable<string> Check() =>
        CheckChapters().Concat(BG_EndlessCamps.FindEntities(_ => true).SelectMany(CheckTrail));

    private static IEnumerable<string> CheckChapters()
    {
        if (BG_Layers.CountEntities < Chapters)
            yield return $"BG_Layers: an endless run ends with chapter {Chapters}, so it needs that many rows.";
        foreach (var layer in BG_Layers.FindEntities(_ => true))
        {
            foreach (var faction in layer.f_CampTypeLimit ?? [])
            {
                if (
                    BG_Role.FindEntity(role =>
                        role is { f_NpcType: NpcTypes.Trash, f_FreeMode: false } && role.f_Camp == faction
                    )
                    is null
                )
                    yield return $"{RowOrigins.Head(layer)}: add a Trash role of the faction {faction}, or a budget of 1 buys nobody.";
            }

            // Only the first boss of a BG_BossMaps row is compared, and a missing row is told the
            // same way as one without awards.
            foreach (
                var boss in (layer.f_BossList ?? []).Where(boss =>
                    BG_BossMaps.FindEntity(row => row.f_Boss?[0] == boss)?.f_Awards is null
                )
            )
                yield return $"{RowOrigins.Head(layer)}: give {boss.f_name} a BG_BossMaps row with awards.";
        }
    }

    private static IEnumerable<string> CheckTrail(BG_EndlessCamps trail)
    {
        var nodes = trail.f_CampNodes ?? [];
        var cells = nodes.Select(node => node.f_Position).ToHashSet();
        if (nodes.Count(node => node.f_Position == BossCell && node.f_Type is LevelType.Boss or LevelType.Normal) != 1)
            yield return $"{RowOrigins.Head(trail)}: put exactly one battle at {BossCell}.";
        foreach (var node in nodes)
        {
            var (cell, ways) = (node.f_Position, node.f_PreNodes ?? []);
            // The first test is true when just one side holds: a node in column 1 with ways, or a
            // later node with none. Then each way must be an existing cell one column back, so (3,
            // 1) may name (2, 1) but not (1, 1).
            if ((cell.X == 1) != (ways.Count == 0) || ways.Exists(way => way.X != cell.X - 1 || !cells.Contains(way)))
                yield return $"{RowOrigins.Head(trail)}: the f_PreNodes of {cell} must be nodes of the column before; only column 1 has none.";
            if (cell != BossCell && !nodes.Exists(next => next.f_PreNodes?.Contains(cell) == true))
                yield return $"{RowOrigins.Head(trail)}: {cell} is a dead end. List it in the f_PreNodes of a later node.";
        }
    }
}
