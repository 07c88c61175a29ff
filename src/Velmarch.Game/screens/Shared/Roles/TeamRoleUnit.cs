namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Says whom a node of a line-up stands for: a mate, or the player's main role.</summary>
public sealed class TeamRoleUnit : Component
{
    public BG_Mates? bG_Mates { get; set; }
    public BG_Player? player { get; set; }
}
