using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Engine.Tests.Tables.Later;

/// <summary>The run of a later version, with most fields gone, one retyped and one new.</summary>
[Table("46a42b7ee9bcbc7d 0ce0755c9d11f099", Saving = Saving.Always)]
public sealed partial class BG_Run
{
    public partial int f_Luck { get; set; }
    public partial string? f_Seed { get; set; }
    public partial string? f_Speed { get; set; }
    public partial int f_Day { get; set; }
}

[Table(Saving = Saving.Always)]
public sealed partial class BG_Pet;
