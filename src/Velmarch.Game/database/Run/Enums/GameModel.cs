namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The game modes: the campaign, the endless maps and the open world.</summary>
public enum GameModel
{
    Normal = 0,
    Endless = 1,
    Freedom = 2,
}
