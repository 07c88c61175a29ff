namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>One page of the role display. The screen links the pages.</summary>
public sealed class RoleDisplayInfo
{
    public int Index { get; set; }
    public int NextIndex { get; set; }
    public int PreIndex { get; set; }
    public int CurHp { get; set; }
    public int MaxHp { get; set; }
    public BG_Role? Role { get; set; }

    /// <summary>Null for the main role.</summary>
    public BG_Mates? Mate { get; set; }
}
