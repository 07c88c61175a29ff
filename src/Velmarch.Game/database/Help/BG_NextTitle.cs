/*
 * Forms the lower level of the help, each row owned by a BG_GameHelp topic. It repeats the topic's
 * title, text and image name but has no child list, so the help stops at two levels.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A sub-topic of the help.</summary>
[Table(
    "44e5925cfc9df3f4 95ae6ecd96207baa",
    NameId = "440b23e88b5bd3e3 0b56f8115647f9a0",
    Owner = typeof(BG_GameHelp),
    OwnerLinkId = "491453a9242d7387 0241267497e46faf"
)]
public sealed partial class BG_NextTitle
{
    [Field("43d4827dbbf16848 ae3a17d726f2f395")]
    public partial MyLocalizationString? f_NextTitleName { get; set; }

    [Field("41613773aba656d5 42ecb22bee1317b1")]
    public partial MyLocalizationString? f_Description { get; set; }

    [Field("4a2d5692e91afe04 074ebbd8815bd7a1")]
    public partial string? f_ImageName { get; set; }
}
