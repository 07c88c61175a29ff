/*
 * Describes a behaviour in two states: a background and layer for when it is active, and another
 * pair for when it is not. Only the active state has poses, held as BG_ActiveState rows that this
 * behaviour owns.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Something that a role can do at home. No screen shows the home yet.</summary>
[Table("4f9923dc097f9405 27e6a3138aa2be92", NameId = "41fee357cd28b221 3cb246c3e06a2187")]
public sealed partial class BG_HomeBehaviour
{
    [Field("4130adfb531ae4be f61521f2317d3488")]
    public partial string? f_ActiveBG { get; set; }

    [Field("4ae272911e527013 b5dce745986b7690")]
    public partial int f_ActiveBGLayer { get; set; }

    [Field("4a42479468dd85c9 858e7f07fc284cbf")]
    public partial List<BG_ActiveState>? f_ActiveState { get; }

    [Field("4ebde6ba63a5a960 3a84ca83319bbb80")]
    public partial string? f_InactiveBG { get; set; }

    [Field("45c94fb48814e5c3 1ee4bcb7e8507eb8")]
    public partial int f_InactiveBGLayer { get; set; }
}
