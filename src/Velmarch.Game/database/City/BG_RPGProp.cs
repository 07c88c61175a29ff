namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A gift or a building material. Wood must be row 49 and iron row 50; materials go by row name.</summary>
[Table("432132c693b0a9fa ae654109384e4a98", NameId = "4402b9bf55ea88be bb3bc55f388089b4")]
public sealed partial class BG_RPGProp
{
    [Field("4f783038e3be7e95 08098df89920d999")]
    public partial Sprite? f_Icon { get; }

    [Field("4a4f70b9559f2877 341f3b576db308bc")]
    public partial GiftType f_Type { get; set; }

    [Field("45df9fbc486c698d 7c80b14d2260759c")]
    public partial MyLocalizationString? f_PropName { get; set; }

    [Field("416a5b7540f2c732 9bf64d5a0c99e491")]
    public partial MyLocalizationString? f_PropDesc { get; set; }

    [Field("4458a940c419e862 be5ac9cad43cefa6")]
    public partial int f_Price { get; set; }
}
