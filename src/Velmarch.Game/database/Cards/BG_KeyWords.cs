namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A term explained beside the cards and relics that use it.</summary>
[Table("4889278a323f9327 09d42081301b6da6")]
public sealed partial class BG_KeyWords
{
    public partial MyLocalizationString? f_Name { get; set; }
    public partial MyLocalizationString? f_Desc { get; set; }
}
