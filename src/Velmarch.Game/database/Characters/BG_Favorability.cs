namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The gifts that a character likes.</summary>
[Table(Owner = typeof(BG_Role))]
public sealed partial class BG_Favorability
{
    public partial List<BG_RPGProp>? f_PropList { get; set; }

    /// <summary>Extra favour for a prop on the list.</summary>
    public partial int f_Value { get; set; }
    public partial GiftType f_PropType1 { get; set; }

    /// <summary>Favour for a gift of the first liked type; any other type earns 1.</summary>
    public partial int f_Value1 { get; set; }
    public partial GiftType f_PropType2 { get; set; }

    /// <summary>Favour for a gift of the second liked type.</summary>
    public partial int f_Value2 { get; set; }
}
