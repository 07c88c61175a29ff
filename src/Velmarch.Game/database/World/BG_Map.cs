namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A location on the campaign or the endless map.</summary>
[Table("422ca5a038977d3f 32fff8203d72e2a0", NameId = "4066f72bcf221df2 32680580cc5a9ea3")]
public sealed partial class BG_Map
{
    [Field("442ffab86a15a571 db0bf536bacf46b1")]
    public partial BuildingType f_BuildingType { get; set; }

    [Field("4ee74095c53cde02 00cd9adf7eafaf89")]
    public partial Sprite? f_BackgroundImage { get; }

    [Field("4d3d2d411b133698 2c0c545e8d4639b2")]
    public partial Sprite? f_TinyImage { get; }

    [Field("4ca872c065aba369 0223feb7e9e4688c")]
    public partial Vector2 f_Position { get; set; }

    [Field("41e5a4abb7d30627 fc3c82735c9b13a4")]
    public partial Section f_Section { get; set; }

    [Field("43b50e13c2391ed6 827da12e7884589f")]
    public partial int f_ID { get; set; }

    [Field("480511b9917be68a de2c01c80681e0aa")]
    public partial Vector2 f_FlagPosition { get; set; }

    /// <summary>The location's picture.</summary>
    [Field("425d54172a957465 b9463eba54b99685")]
    public partial Sprite? f_Res { get; }

    /// <summary>The picture of a locked endless node.</summary>
    [Field("4911b46c3f8d2164 4d9f3aa2b2bc368a")]
    public partial Sprite? f_LockMapRes { get; }

    [Field("43e928e2930a0713 3109ed14a59616a2")]
    public partial Sprite? f_ConversationImg { get; }

    [Field("492c47be258f1035 f6f80ccd12b41488")]
    public partial string? f_AnimationRes { get; set; }

    [Field("46c29e33ac14bf2b fdf3134923f480a0")]
    public partial string? f_BattleFieldScene { get; set; }

    /// <summary>The highlight under the picture.</summary>
    [Field("44f3cfb66c17a231 7fae95d56d9f4e89")]
    public partial Sprite? f_ShadowImg { get; }

    [Field("4d50b47bf5981783 345dbb7c5673d6bd")]
    public partial MyLocalizationString? f_CityName { get; set; }

    [Field("418bafa3dbbef22b a7b482599b421d97")]
    public partial GameModel f_GameModel { get; set; }

    [Field("4b4b2b6a88d7eabd bb5ad6247ba7daa2")]
    public partial List<BG_Map>? f_NextRalationMap { get; set; }

    [Field("4454ff19f0b041f4 b0c4c25902a29388")]
    public partial Vector3 f_EndlessSpriteNum { get; set; }

    /// <summary>The location that a plot stands in for.</summary>
    [Field("46e348722418743e 0dcc7ad482a7c487")]
    public partial BG_Map? f_ReplaceMap { get; set; }

    /// <summary>The first and last day of each spell in which a plot is shown.</summary>
    [Field("41a4f526ebc18d3f 4f2f36cb69f544ac")]
    public partial List<Vector2>? f_ReplaceTimes { get; set; }

    [Field("45e12e458b690b7e 6cf2c935c62b2384")]
    public partial Sprite? f_ReplaceImage { get; }

    /// <summary>The tilt of a plot's name board, in degrees.</summary>
    [Field("4c9e78275e3cd106 10237223d8a523b0")]
    public partial float f_RotationAngel { get; set; }
}
