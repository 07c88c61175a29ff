/*
 * Holds volume rows owned by the account's BG_SystemData row, which reaches them through
 * f_Settings, a nullable list without a setter, so readers must allow for null.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The audio volumes, each from 0 to 1.</summary>
[Table(
    "4b7c7ab37b32aed7 0025b2c20a6c6384",
    NameId = "4d1186d47da3214f ca226eeda1d8c69f",
    Owner = typeof(BG_SystemData),
    OwnerLinkId = "46a06faf5a7231b5 9efb007e3a7b7180"
)]
public sealed partial class BG_Settings
{
    [Field("4f0bb9dda0b1dc1e d0c18626ff448aa1")]
    public partial float f_MusicVolume { get; set; }

    [Field("464eb98eb3c5e6d8 e69b616d1b9449b5")]
    public partial float f_SoundVolume { get; set; }
}
