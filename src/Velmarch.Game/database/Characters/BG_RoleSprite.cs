namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A set of portraits, named "Default" or "Europe".</summary>
[Table(Owner = typeof(BG_BasicRole))]
public sealed partial class BG_RoleSprite
{
    public partial Sprite? f_ImgNormal { get; }
    public partial Sprite? f_ImgHalf { get; }

    /// <summary>The portrait on the character's card.</summary>
    public partial Sprite? f_ImgAward { get; }
    public partial Sprite? f_Head { get; }
    public partial Sprite? f_TeamImg { get; }
    public partial Sprite? f_Defeat { get; }
}
