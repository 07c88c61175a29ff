/*
 * Forms the upper level of the help: a topic has its own title, text and image name, and its
 * sub-topics are BG_NextTitle rows that name this table as their owner, hence the list without a
 * setter.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A help topic.</summary>
[Table("4fd9d9731b6f246a e177eaf1f713e4af", NameId = "4f9b793e3ddbd24a 5ea6c92199a30584")]
public sealed partial class BG_GameHelp
{
    [Field("4524739bfb032a51 171461f385302ea3")]
    public partial MyLocalizationString? f_TitleName { get; set; }

    /// <summary>The sub-topics.</summary>
    [Field("4f4b188f15a63ee3 677cec7a7fe5f7a6")]
    public partial List<BG_NextTitle>? f_NextTitle { get; }

    [Field("43574a776b795aea 31e0ace38dbdd9bb")]
    public partial MyLocalizationString? f_Description { get; set; }

    [Field("48b64402ce5ccba1 e6d3a3863b158d95")]
    public partial string? f_ImageName { get; set; }
}
