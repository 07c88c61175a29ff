namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>The outcome of one card, its hits gathered in the groups that are shown together.</summary>
public sealed class CalcResultInfo
{
    /// <summary>By group and hit: x is the change of HP, y the change of shield.</summary>
    public List<List<Vector2>> Results { get; } = [];

    /// <summary>By group and hit: the HP of the role afterwards.</summary>
    public List<List<int>> LastHp { get; } = [];

    /// <summary>By group: the positions of the roles touched.</summary>
    public List<List<int>> TagerRolePos { get; } = [];

    /// <summary>Every record of every step, in order.</summary>
    public List<Influence> RoleInfluences { get; } = [];

    internal void StartGroup()
    {
        Results.Add([]);
        LastHp.Add([]);
        TagerRolePos.Add([]);
    }

    internal void AddToLastGroup(Influence record)
    {
        Results[^1].AddRange(record.Results);
        LastHp[^1].AddRange(record.LastHp);
        TagerRolePos[^1].AddRange(record.Roles.Select(role => role.Position));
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
