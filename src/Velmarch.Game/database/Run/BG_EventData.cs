namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Event records that are made empty with the run and stay so.</summary>
[Table(
    "492d625989c618f0 eaba2510e6d56393",
    NameId = "495b9974948bc69f d613b60f6a8130af",
    Owner = typeof(BG_Player),
    OwnerLinkId = "4d4e44e01bc42e20 6a01f96d2d49a6a4"
)]
public sealed partial class BG_EventData
{
    [Field("4e973e49ac1b76df 0b7e3c5e456bafa4")]
    public partial List<int>? f_EventNumbers { get; set; }

    [Field("45ed8442bb0859b3 105fca6b642f73b2")]
    public partial List<BG_Events>? f_SucceedEvents { get; set; }
}
