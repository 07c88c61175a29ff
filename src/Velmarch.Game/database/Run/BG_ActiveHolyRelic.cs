namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A relic that the run holds, in a slot or in the bag.</summary>
[Table(
    "4432654547aa6b5e 7d4f3c557df83491",
    NameId = "4151b97c9d917e31 9f44b8dd13fea2a0",
    Owner = typeof(BG_Player),
    OwnerLinkId = "4af1ecfa6a9380e7 203d6c3f654e04b8"
)]
public sealed partial class BG_ActiveHolyRelic
{
    [Field("48d7ebb00a0be2e7 7dba3e1974ee9b9c")]
    public partial BG_HolyRelic? f_Relic { get; set; }

    /// <summary>Uses or days left: -1 for no limit, 0 when spent.</summary>
    [Field("4017ef4015db668f fe67ba6922b0c3b2")]
    public partial int f_Layer { get; set; }

    /// <summary>Not a position: 0 when active, -1 when in the bag.</summary>
    [Field("4d88e9645e89b5ff 3b10bdae19719ca6")]
    public partial int f_Slot { get; set; }
}
