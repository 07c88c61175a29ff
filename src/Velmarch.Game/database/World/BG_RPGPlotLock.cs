namespace Quenbrook.Velmarch.Project.Database;

/// <summary>An obstacle on the free-mode map that lifts with time or with a story.</summary>
[Table("440847faa5f784ff 21f5c14236684dac", NameId = "4660fb2fbc0a3a40 e69ceccf96081584")]
public sealed partial class BG_RPGPlotLock
{
    [Field("4bebe684888a7af8 472f71e26e9b77a2")]
    public partial int f_Id { get; set; }

    /// <summary>The first point is the obstacle.</summary>
    [Field("469513b3e3136bd8 9327c37f4cc73ea0")]
    public partial List<BG_RPGMap>? f_PlotID { get; set; }

    [Field("44ae2ebd87281b5c 23711a51d0edbf98")]
    public partial List<BG_RPGMap>? f_CityID { get; set; }

    /// <summary>The day on which it lifts.</summary>
    [Field("44755e318d7c3bbb 7dab731639aaac8d")]
    public partial float f_dataTime { get; set; }

    /// <summary>Finishing the first story lifts it early.</summary>
    [Field("4607408053951713 74acb05865c88eab")]
    public partial List<BG_Story>? f_OverEvrnt { get; set; }
}
