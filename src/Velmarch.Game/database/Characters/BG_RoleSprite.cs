namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A set of portraits, named "Default" or "Europe".</summary>
[Table(Owner = typeof(BG_BasicRole))]
public sealed partial class BG_RoleSprite { }
