namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How a character looks and moves.</summary>
[Table]
public sealed partial class BG_BasicRole
{
    public partial MyLocalizationString? f_RoleName { get; set; }

    /// <summary>Asset key of the sprite animation of each action.</summary>
    public partial OrderedDictionary<ActionType, string>? f_Action { get; set; }
    public partial AttackType f_AttackType { get; set; }
    public partial BG_UltimateSkill? f_UltimateSkill { get; set; }

    /// <summary>The portrait sets; the first is the default.</summary>
    public partial List<BG_RoleSprite>? f_RoleSprite { get; }
    public partial Sprite? f_Icon { get; }

    /// <summary>The full-figure still.</summary>
    public partial Sprite? f_ModelRes { get; }

    /// <summary>What the character says when the band is beaten.</summary>
    public partial MyLocalizationString? f_DefeatLine { get; set; }

    /// <summary>Asset key of the skeletal figure; without one the portrait is shown.</summary>
    public partial string? f_SkeletonResName { get; set; }

    /// <summary>Asset key of the particles of the cut-in.</summary>
    public partial string? f_SkeletonEffect { get; set; }
    public partial Sprite? f_StatusImg { get; }
    public partial Vector2 f_SkeletonOffset { get; set; }

    /// <summary>The picture in a boss's map preview.</summary>
    public partial Sprite? f_BossImgNormal { get; }
}
