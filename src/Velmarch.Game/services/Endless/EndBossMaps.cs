/*
 * Sorts the boss-map rows once, on construction, so that For can match a node to the row holding
 * its locations and awards. Boss rows are keyed by the first boss they list, the others by level
 * type alone.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The locations and awards of endless nodes, by the kind of node and by boss.</summary>
public sealed class EndBossMaps
{
    public EndBossMaps(IEnumerable<BG_BossMaps> rows)
    {
        foreach (var row in rows.Where(row => row.f_Map is not null))
        {
            switch (row.f_LevelType)
            {
                // A later row of this kind replaces an earlier one, whereas a repeated boss makes
                // Add throw.
                case LevelType.Normal:
                    NormalMap = row;
                    break;
                case LevelType.Npc:
                    NpcMap = row;
                    break;
                case LevelType.Event:
                    EventMap = row;
                    break;
                case LevelType.Boss when row.f_Boss is [var boss, ..]:
                    BossMaps.Add(boss, row);
                    break;
            }
        }
    }

    public BG_BossMaps? NormalMap { get; }
    public BG_BossMaps? NpcMap { get; }
    public BG_BossMaps? EventMap { get; }
    public Dictionary<BG_Role, BG_BossMaps> BossMaps { get; } = [];

    /// <summary>
    /// Gives null when no row fits, such as for a boss without one; AddNode then leaves the node
    /// without a map.
    /// </summary>
    public BG_BossMaps? For(BG_EndlessBattle node) =>
        node.f_LevelType switch
        {
            LevelType.Normal => NormalMap,
            LevelType.Npc => NpcMap,
            LevelType.Event => EventMap,
            LevelType.Boss when node.f_BossRole is { } boss => BossMaps.GetValueOrDefault(boss),
            _ => null,
        };
}
