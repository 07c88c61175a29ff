namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The effects that a buff fires at each moment, and how its layers run down.</summary>
[Table("467e5bb394f6d79f 8d5e80296064d5ab")]
public sealed partial class BG_EffectGroup
{
    /// <summary>Fired as the holder's own turn starts.</summary>
    public partial List<BG_Effect>? f_RoundStart { get; set; }
    public partial List<BG_Effect>? f_RoundEnd { get; set; }
    public partial List<BG_Effect>? f_OnShieldUp { get; set; }

    /// <summary>Fired after the holder plays. Corrections here change what it deals.</summary>
    public partial List<BG_Effect>? f_OnAttack { get; set; }

    /// <summary>Fired when the holder is hit. Corrections here change what it takes.</summary>
    public partial List<BG_Effect>? f_BeAttacked { get; set; }
    public partial List<BG_Effect>? f_OnLayerAdd { get; set; }

    /// <summary>Fired as the round of the holder's side starts.</summary>
    public partial List<BG_Effect>? f_CampRoundStart { get; set; }

    /// <summary>Fired whenever the buff is given.</summary>
    public partial List<BG_Effect>? f_RightNow { get; set; }
    public partial int f_DelayedRounds { get; set; }

    /// <summary>When layers are paid; NULL for never.</summary>
    [Field(ContentDefault = TimePoints.NULL)]
    public partial TimePoints f_CostLayerTiming { get; set; }

    /// <summary>Fired when the layers reach the threshold.</summary>
    public partial List<BG_Effect>? f_TargetLayerNumbersEffect { get; set; }

    /// <summary>The threshold; 0 for none.</summary>
    public partial int f_TargetLayerNumbers { get; set; }

    /// <summary>Layers taken when the threshold fires.</summary>
    public partial int f_TargetCostNumbers { get; set; }

    /// <summary>When the threshold is tested.</summary>
    [Field(ContentDefault = TimePoints.NULL)]
    public partial TimePoints f_TargetLayerNumbersTimePoint { get; set; }
    public partial CostLayerType f_CostLayerType { get; set; }

    /// <summary>The cap on layers. No value means unlimited, and 0 holds none.</summary>
    [Field(ContentDefault = 999)]
    public partial int f_maxLayer { get; set; }
    public partial List<BG_Effect>? f_OnGetHurt { get; set; }

    /// <summary>Never fired: immunities and life steal are looked up here.</summary>
    public partial List<BG_Effect>? f_OnGetDebuff { get; set; }
}
