/*
 * Keeps the opened state of help pages in rows owned by BG_SystemData, apart from the help content
 * in BG_GameHelp and BG_NextTitle.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Whether the player has opened a help page.</summary>
[Table(
    "42f37e1c3ab5f909 1bd7fa44668c3ca4",
    NameId = "4490357bd9d287f9 f86f6147ea0e9c93",
    Owner = typeof(BG_SystemData),
    OwnerLinkId = "4793d6b63e9edf7e 7ac9fd8d9a25b498"
)]
public sealed partial class BG_GameHelpSingleFlag
{
    [Field("4c6ac6d7fff45386 6b280b792bbc1ab2")]
    public partial string? f_GameHelpName { get; set; }

    /// <summary>
    /// This and the sub-topic below are separate nullable references, so a row can carry either,
    /// both or neither; check for null before following one.
    /// </summary>
    [Field("4081c2353dec85ba 05664a553a6ad8af")]
    public partial BG_GameHelp? f_GameHelpTitle { get; set; }

    [Field("4a2e8995baa76490 26fd13c32ec3a5b3")]
    public partial BG_NextTitle? f_GameHelpNextTitle { get; set; }

    [Field("47633ff831002f5b a7d4d317d9e4a5b1")]
    public partial string? f_WhereNeedHelp { get; set; }

    [Field("495a2f0e28b8c3fc 0c354b7144c343bf")]
    public partial bool f_GameHelpOpenFlag { get; set; }
}
