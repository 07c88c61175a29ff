namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A warning that a mate who joined through a story is going to leave.</summary>
[Table("4d78ae99189941ec 771eff305d739291", NameId = "45ba1398726464d6 b428634c6bc2e89c")]
public sealed partial class BG_StoryNotice
{
    [Field("44344575ffc57ad4 4d7c902a61a8f6b5")]
    public partial BG_Role? f_Role { get; set; }

    /// <summary>The story in which the mate joined.</summary>
    [Field("46a0db3e1ce83a38 8754cda9078cc592")]
    public partial BG_Story? f_JoinTime { get; set; }

    /// <summary>The story in which the mate leaves.</summary>
    [Field("4e0e15e9256abaef c6bc22304b704d83")]
    public partial BG_Story? f_QuitTime { get; set; }

    /// <summary>When, as "chapter-day".</summary>
    [Field("4354dbf8b399becc 4590047d0e26b3ab")]
    public partial string? f_Chapter { get; set; }

    [Field("45ba545fd9a40b0b 98e76ee65d58fa90")]
    public partial List<BG_Story>? f_PreStory { get; set; }

    /// <summary>Like the first list, all must be finished.</summary>
    [Field("4c6f486bfdcd4cc3 4dc8c601f77e15ae")]
    public partial List<BG_Story>? f_PreStory2 { get; set; }

    [Field("49d62696e4ae680d 9908a50242571191")]
    public partial List<BG_RoleFavority>? f_RoleFavority { get; }

    [Field("4170c44ce4402a68 3509cbe42452b095")]
    public partial BG_Role? f_RoleIsExist { get; set; }

    [Field("47eb7cd1eb9e491b 970b5e9700c28ead")]
    public partial BG_Role? f_RoleIsNotExist { get; set; }

    /// <summary>Picks the second wording of the notice.</summary>
    [Field("44ce11b1de376abc 886cc438beec5793")]
    public partial bool f_OutBattle { get; set; }
}
