namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The favour that a character must have for a story to be told.</summary>
[Table(
    "4d1699c56bbe8c5f ebe10a293320b7bc",
    NameId = "4733ba87c3da7fa2 1ccf78b76146b8b3",
    Owner = typeof(BG_Story),
    OwnerLinkId = "46924a969b486d98 f06270052e94b9a0"
)]
public sealed partial class BG_MateFavorite
{
    [Field("44f0ec3014768158 2b78b626f6c9c2a7")]
    public partial BG_Role? f_Mate { get; set; }

    /// <summary>At least this; -1 for no bound.</summary>
    [Field("42c3a3907b248175 f5f2edd1dbc6ef99", ContentDefault = -1)]
    public partial int f_Greater { get; set; }

    /// <summary>Less than this; -1 for no bound.</summary>
    [Field("453e7e20187fb8d8 56e49e253ceda7b3", ContentDefault = -1)]
    public partial int f_Lesser { get; set; }
}
