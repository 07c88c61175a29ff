namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The bosses and enemy factions of an endless chapter, in chapter order.</summary>
[Table("4052b1aea8161ed5 0637917ae1146fb5", NameId = "4b7860e5f82d763f 05b7e2b25deef482")]
public sealed partial class BG_Layers
{
    [Field("47440a57e37f5b47 20f8e4b7c434098b")]
    public partial int f_ID { get; set; }

    [Field("488d0dc12e140f92 533e243d41ede6a2")]
    public partial List<BG_Role>? f_BossList { get; set; }

    [Field("43cb614e27c9db67 e6a57c3a24fa86aa")]
    public partial List<NpcCamp>? f_CampTypeLimit { get; set; }
}
