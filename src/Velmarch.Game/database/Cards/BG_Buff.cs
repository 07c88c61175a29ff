namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A lasting state on a role, counted in layers.</summary>
[Table("46ed1a697b1e071e a372045ddff02c83")]
public sealed partial class BG_Buff
{
    /// <summary>The icon at no layers or fewer; the "minus" texts go with it.</summary>
    public partial Sprite? f_BuffMinusImg { get; }

    /// <summary>When and how it acts. The rules read the first entry.</summary>
    public partial List<BG_EffectGroup>? f_AllEffects { get; set; }

    /// <summary>The icon in the role picker.</summary>
    public partial Sprite? f_BuffImage { get; }

    /// <summary>Buffs with a lower number pay their layers first.</summary>
    public partial int f_Priority { get; set; }
    public partial BG_BuffAnimation? f_BuffAnimation { get; set; }

    [Field(ContentDefault = BuffType.Buff)]
    public partial BuffType f_BuffType { get; set; }

    /// <summary>The icon on the field.</summary>
    public partial Sprite? f_RoleBuffImg { get; }
    public partial MyLocalizationString? f_BuffName { get; set; }
    public partial MyLocalizationString? f_BuffDesc { get; set; }
    public partial MyLocalizationString? f_BuffMinusDesc { get; set; }
    public partial MyLocalizationString? f_BuffMinusName { get; set; }

    /// <summary>True when Purify and Dispel leave it alone.</summary>
    public partial bool f_CantDelete { get; set; }

    /// <summary>Effects that are looked up but never fired.</summary>
    public partial List<BG_Effect>? f_NoRunEffects { get; set; }

    /// <summary>True when the field shows no icon for it.</summary>
    public partial bool f_FadeOutHide { get; set; }
}
