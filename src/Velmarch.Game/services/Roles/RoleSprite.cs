namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>One of the six pictures of a role.</summary>
public enum RoleSprite
{
    RoleSpriteNormal,
    RoleSpriteHalf,
    RoleSpriteAward,
    RoleSpriteHead,
    RoleSpriteTeam,
    RoleSpriteDefeat,
}
