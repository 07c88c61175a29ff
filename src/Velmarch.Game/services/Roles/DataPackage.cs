namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Which list of roles to prepare.</summary>
public enum RoleListType
{
    InitMainRole,
    InitMate,
    InitTeam,
}

/// <summary>The roles that a selection screen offers, in display order.</summary>
public sealed class DataPackage
{
    /// <summary>The role shown first.</summary>
    public RowId ShowRole { get; set; }

    public List<RowId> AllRole { get; } = [];

    /// <summary>For each entry of <see cref="AllRole"/>, whether it may be chosen.</summary>
    public List<bool> UnlockRole { get; } = [];

    public List<int> LastRound { get; } = [];

    internal void Add(IEnumerable<BG_Role> roles, bool unlocked)
    {
        foreach (var role in roles)
        {
            AllRole.Add(role.Id);
            UnlockRole.Add(unlocked);
        }
    }
}
