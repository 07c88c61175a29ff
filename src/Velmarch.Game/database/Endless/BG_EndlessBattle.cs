namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A node of the current endless chapter, with what was drawn for it.</summary>
[Table(
    "439bb1996d6dce74 e9fee591ceabbf85",
    NameId = "4d3fdb25cb396986 49fdf562aac2e996",
    Owner = typeof(BG_Player),
    OwnerLinkId = "4324dfe01aa03b20 fd3dddf575abf780"
)]
public sealed partial class BG_EndlessBattle
{
    [Field("43c4bfcbd9553221 fe063deb1afd20a8")]
    public partial LevelType f_LevelType { get; set; }

    /// <summary>The enemy budget, which also scales the gold.</summary>
    [Field("430338355f65a11b b48497472bf8ab87")]
    public partial int f_LayerScore { get; set; }

    [Field("43220f5194440e27 81a6bf66ff534fb3")]
    public partial Vector2 f_Position { get; set; }

    /// <summary>The cells that lead here; null for a starting node.</summary>
    [Field("4a7cd4d590799543 99eeea7d985f78b7")]
    public partial List<Vector2>? f_PreNodes { get; set; }

    [Field("4fa5f207e892038f 0f5d96a10b7b08ad")]
    public partial BG_Role? f_BossRole { get; set; }

    /// <summary>The enemies, a boss first.</summary>
    [Field("47acf229b64d7f59 17b2bd2651039294")]
    public partial List<BG_Role>? f_BattleRole { get; set; }

    [Field("47bffbbad34f1911 a313fc4586453e89")]
    public partial BG_Events? f_Events { get; set; }

    /// <summary>Not a scene: the id text of the quest whose battlefield is borrowed.</summary>
    [Field("48539b946e266228 cda2f070945b98ba")]
    public partial string? f_BattlefieldScene { get; set; }

    /// <summary>Above 0 once done.</summary>
    [Field("457f842d3da332d8 625b259a86cb1181")]
    public partial int f_IsCompleted { get; set; }

    [Field("4d9eaef45821a6be fa20faf3e6dc9aab")]
    public partial BG_Map? f_Map { get; set; }
}
