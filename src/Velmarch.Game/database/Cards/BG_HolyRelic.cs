namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A relic: a behaviour tree that runs at a set moment.</summary>
[Table("45cc3a775996eada baf4ea884d10f8ab")]
public sealed partial class BG_HolyRelic
{
    /// <summary>Asset key of the tree, ending in ".asset".</summary>
    public partial string? f_TreeName { get; set; }

    /// <summary>Who carries the tree. With Null it runs once, when the relic is gained.</summary>
    public partial ActionTargetType f_TargetType { get; set; }
    public partial TimePoints f_TreeRunTimepoint { get; set; }
    public partial Sprite? f_RelicIcon { get; }

    [Field("4588405d2d7130ed 04497963667f59ba")]
    public partial int f_RelicPriceGold { get; set; }
    public partial int f_RelicPriceMedal { get; set; }

    /// <summary>True hides the relic from the codex.</summary>
    public partial bool f_IsShow { get; set; }

    [Field("40b81e2aa45dac57 cfad3fa2e7a818a5")]
    public partial NpcQuality f_Quality { get; set; }

    /// <summary>How often it works; -1 for no limit.</summary>
    [Field(ContentDefault = -1)]
    public partial int f_LastCount { get; set; }

    /// <summary>How many days it lasts; -1 for no limit.</summary>
    [Field(ContentDefault = -1)]
    public partial int f_LastDay { get; set; }

    /// <summary>The hero named on the relic's codex badge.</summary>
    public partial BG_Role? f_ShowExclusiveRole { get; set; }

    /// <summary>The heroes to whom it is offered. Stores skip a relic that lists none.</summary>
    public partial List<BG_Role>? f_ExclusiveRole { get; set; }
    public partial List<BG_KeyWords>? f_keywords { get; set; }
    public partial MyLocalizationString? f_RelicName { get; set; }
    public partial MyLocalizationString? f_RelicDes { get; set; }
    public partial List<BG_MoreTree>? f_MoreTree { get; }

    /// <summary>True locks the relic in its place.</summary>
    public partial bool f_CanRemove { get; set; }

    /// <summary>True files the relic under the codex's special list.</summary>
    public partial bool f_Exclusive { get; set; }
}
