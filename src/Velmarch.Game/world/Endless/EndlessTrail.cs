namespace Quenbrook.Velmarch.Game.World.UI;

public enum EndBattleState
{
    /// <summary>Drawn open. The boss is, even while no way leads to it yet.</summary>
    EbsNormal,

    /// <summary>In a later column.</summary>
    EbsLock,
    EbsCompleted,

    /// <summary>Passed over for good.</summary>
    EbsUnActive,
}

/// <summary>How far the player has come through a chapter's nodes, and where they may go next.</summary>
public sealed class EndlessTrail
{
    public const int BossColumn = 9;

    private readonly HashSet<Vector2> _done;

    public EndlessTrail(IEnumerable<BG_EndlessBattle> rows)
    {
        Nodes = [.. rows.DistinctBy(node => node.f_Position)];
        _done = [.. Nodes.Where(node => node.f_IsCompleted > 0).Select(node => node.f_Position)];
        CurEndlessLevel = 1 + _done.Select(cell => (int)cell.X).DefaultIfEmpty().Max();
    }

    public IReadOnlyList<BG_EndlessBattle> Nodes { get; }

    /// <summary>The column that is to be played next.</summary>
    public int CurEndlessLevel { get; }

    /// <summary>The node to look at: the last open one, or the boss when no other is.</summary>
    public BG_EndlessBattle? Focus =>
        Nodes
            .Where(node => StateOf(node) == EndBattleState.EbsNormal)
            .OrderBy(node => ColumnOf(node) != BossColumn)
            .LastOrDefault();

    public bool IsReachable(BG_EndlessBattle node) =>
        node.f_PreNodes is not [_, ..] ways || ways.Exists(_done.Contains);

    public bool CanSelect(BG_EndlessBattle node) => StateOf(node) == EndBattleState.EbsNormal && IsReachable(node);

    public EndBattleState StateOf(BG_EndlessBattle node)
    {
        var column = ColumnOf(node);
        if (_done.Any(cell => (int)cell.X == column))
            return _done.Contains(node.f_Position) ? EndBattleState.EbsCompleted : EndBattleState.EbsUnActive;
        if (column == BossColumn || column < CurEndlessLevel)
            return EndBattleState.EbsNormal;
        if (column > CurEndlessLevel)
            return EndBattleState.EbsLock;
        return IsReachable(node) ? EndBattleState.EbsNormal : EndBattleState.EbsUnActive;
    }

    private static int ColumnOf(BG_EndlessBattle node) => (int)node.f_Position.X;
}
