namespace Quenbrook.Velmarch.Project.Database;

/// <summary>An update notice. Saves remember notices by index, so add new ones last.</summary>
[Table("47851956d87c58c4 6f3d2e02a58a3f8d", NameId = "4027aa4a924c8d39 0432af71a2c9619a")]
public sealed partial class BG_Notice
{
    [Field("4309249365563e98 8fa993077a5f73b9")]
    public partial MyLocalizationString? f_Version { get; set; }

    [Field("479150633b696a4a e017f909369efdb3")]
    public partial MyLocalizationString? f_Description { get; set; }

    /// <summary>The day and the month, as "day/month".</summary>
    [Field("441d6cd9e0279f88 1f63fc2dbb7f0587")]
    public partial string? f_Date { get; set; }
}
