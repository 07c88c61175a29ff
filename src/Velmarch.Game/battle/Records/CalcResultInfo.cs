namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>The outcome of one card, its hits gathered in the groups that are shown together.</summary>
public sealed class CalcResultInfo
{
    /// <summary>By group and hit: x is the change of HP, y the change of shield.</summary>
    public List<List<Vector2>> Results { get; } = [];

    /// <summary>By group and hit: the HP of the role afterwards.</summary>
    public List<List<int>> LastHp { get; } = [];

    /// <summary>By group: the position of each hit, followed by those touched without a result.</summary>
    public List<List<int>> TagerRolePos { get; } = [];

    /// <summary>Every record of every step, in order.</summary>
    public List<Influence> RoleInfluences { get; } = [];

    /// <summary>By group: which of the card's steps opened it. A group that only repeats the first has none.</summary>
    public List<int> OpeningSteps { get; } = [];

    internal void StartGroup(int step)
    {
        OpeningSteps.Add(step);
        Results.Add([]);
        LastHp.Add([]);
        TagerRolePos.Add([]);
    }

    internal void AddToLastGroup(Influence record)
    {
        TagerRolePos[^1].InsertRange(Results[^1].Count, record.Roles.Select(role => role.Position));
        Results[^1].AddRange(record.Results);
        LastHp[^1].AddRange(record.LastHp);
    }

    internal void RepeatFirstGroup()
    {
        if (Results.Count == 0)
            return;
        Results.Add(Results[0]);
        LastHp.Add(LastHp[0]);
        TagerRolePos.Add(TagerRolePos[0]);
    }
}
