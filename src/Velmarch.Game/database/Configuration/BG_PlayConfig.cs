/*
 * Carries a single amount of money in rows owned by BG_GameConfig, which lists them in
 * f_PlayConfig.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Play settings that no rule reads yet.</summary>
[Table(
    "4682de5f0fc5838e bdfb0c10e64bc1b8",
    NameId = "432f20832abf5a1e 23f0de6b0e6e919b",
    Owner = typeof(BG_GameConfig),
    OwnerLinkId = "4d36e4a49bc77818 86b16d276101aeae"
)]
public sealed partial class BG_PlayConfig
{
    [Field("400da8698879af79 1fdbe9f1727fbca0")]
    public partial int f_Money { get; set; }
}
