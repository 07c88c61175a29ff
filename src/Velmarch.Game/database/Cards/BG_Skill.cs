namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A card, of the player, a partner or an enemy.</summary>
[Table("411b1fbccbc45aa6 d4cc96e144ed73b4")]
public sealed partial class BG_Skill
{
    public partial List<BG_KeyWords>? f_KeyWords { get; set; }
    public partial List<GameModel>? f_GameModels { get; set; }
    public partial Sprite? f_SkillIcon { get; }
    public partial SkillType f_SkillType { get; set; }

    /// <summary>The first entry is what the tutor makes of three copies.</summary>
    public partial List<BG_Skill>? f_Alchemy { get; set; }

    /// <summary>The energy cost.</summary>
    public partial int f_costs { get; set; }
    public partial bool f_isUnLock { get; set; }

    /// <summary>What the card does. The first level is played unless its tree picks another.</summary>
    public partial List<BG_EffectLevelGroup>? f_EffectLevelGroup { get; }

    [Field("427092ab4b79df33 12106ad3d836d0a2")]
    public partial int f_Price { get; set; }
    public partial NpcQuality f_Quality { get; set; }
    public partial Sprite? f_PredictIcon { get; }
    public partial List<BG_Effect>? f_effect { get; set; }
    public partial List<BG_EffectDesc>? f_EffectDesc { get; }
    public partial string? f_icon { get; set; }

    /// <summary>The hero named on the card's codex badge.</summary>
    public partial BG_Role? f_ShowExclusiveRole { get; set; }
    public partial List<BG_Role>? f_ExclusiveRole { get; set; }

    /// <summary>True leaves the card out of the codex.</summary>
    public partial bool f_IsCommon { get; set; }

    /// <summary>A behaviour tree run just before the effects.</summary>
    public partial string? f_TreeName { get; set; }

    /// <summary>How the card is aimed. Each step has a target rule of its own.</summary>
    public partial SkillTargetType f_SkillTargetType { get; set; }
    public partial SkillFireType f_SkillAttackType { get; set; }
    public partial MyLocalizationString? f_SkillName { get; set; }
    public partial MyLocalizationString? f_SkillDesc { get; set; }

    /// <summary>The description with placeholders for the live numbers.</summary>
    public partial MyLocalizationString? f_SkillBattleDesc { get; set; }

    /// <summary>True files the card under the codex's exclusive list.</summary>
    public partial bool f_Exclusive { get; set; }

    /// <summary>Only the player's own cards enter the codex.</summary>
    public partial SkillOwnner f_OwnnerType { get; set; }
    public partial bool f_Consume { get; set; }
    public partial BG_SkillToAnimation? f_SkillAnimation { get; set; }
}
