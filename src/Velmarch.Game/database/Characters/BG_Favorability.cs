namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The gifts that a character likes.</summary>
[Table("48979afe77af8c25 75e8f718cd02dfb5", Owner = typeof(BG_Role))]
public sealed partial class BG_Favorability
{
    [Field("4166ac0619fffa20 06b9af526e723d99")]
    public partial List<BG_RPGProp>? f_PropList { get; set; }

    /// <summary>Extra favour for a prop on the list.</summary>
    [Field("4c7de9927d5e1049 88b32d67d4d69681")]
    public partial int f_Value { get; set; }

    [Field("470ff419d72650b6 19eff891c343988e")]
    public partial GiftType f_PropType1 { get; set; }

    /// <summary>Favour for a gift of the first liked type; any other type earns 1.</summary>
    [Field("478e2b21d826533a 1f2bf18431f20285")]
    public partial int f_Value1 { get; set; }

    [Field("4cea0dc5a9102e5d b54787675e425a85")]
    public partial GiftType f_PropType2 { get; set; }

    /// <summary>Favour for a gift of the second liked type.</summary>
    [Field("4aa139083fd1b72b 9cfe0b9772d132a8")]
    public partial int f_Value2 { get; set; }
}
