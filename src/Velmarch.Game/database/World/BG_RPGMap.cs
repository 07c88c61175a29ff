namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A point on the free-mode map.</summary>
[Table("4a72a73a3bf94ebf fd7993f1c1d15687", NameId = "4e13a359fd64ccf4 77608d2fd3972ab4")]
public sealed partial class BG_RPGMap
{
    /// <summary>Unique; it names the point's node. From 8000 up, event markers here get a halo.</summary>
    [Field("40e5daceca57f330 aad1cf7ed3050694")]
    public partial int f_ID { get; set; }

    [Field("41f641ac1d54a6b4 583f3c6b712f5685")]
    public partial BuildingType f_BuildingType { get; set; }

    [Field("4a7efb8180152a1f fffcbc84c2eda2ab")]
    public partial int f_PlotNum { get; set; }

    [Field("43c61663b41c2e3d 80480eb767f144a8")]
    public partial Vector2 f_Position { get; set; }

    /// <summary>The picture, whose outline is also what the pointer hits.</summary>
    [Field("49aaf2143e3f19ff 07ef493dc49e268f")]
    public partial Sprite? f_Res { get; }

    [Field("4643ef16af8fe94d 48e7da36258eeea6")]
    public partial Sprite? f_ShadowImg { get; }

    [Field("428bf90432e7df12 decb4ff17f229c99")]
    public partial string? f_AnimationRes { get; set; }

    [Field("4df03bbe5ad9d464 be6f673b58241c97")]
    public partial string? f_BattleFieldScene { get; set; }

    [Field("47294a6afae65a08 8e63693b0adbbeb6")]
    public partial MyLocalizationString? f_Name { get; set; }
}
