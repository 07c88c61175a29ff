namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A trial offered in the camp.</summary>
[Table(
    "4c647996d0a73ac7 bbad027eb58bf493",
    NameId = "4a4420c84d5b7ef5 2adeb6f721c9b1b6",
    Owner = typeof(BG_GameConfig),
    OwnerLinkId = "4b6d28d5b06574bb a12ff6d95d5b2baf"
)]
public sealed partial class BG_TrialsConfiguration
{
    /// <summary>The first event is the trial.</summary>
    [Field("493f14942ebe9e3e ca19bc01b66737ab")]
    public partial List<BG_Events>? f_EventTrial { get; set; }

    /// <summary>Its picture.</summary>
    [Field("421219df8fe310e7 8a7abb15263a2496")]
    public partial Sprite? f_EventTrialUI { get; }

    /// <summary>An entry of the "Language" string table.</summary>
    [Field("4aa5dcbbc1f2b851 d0e0801ffef832b3")]
    public partial string? f_EventTrialName { get; set; }

    /// <summary>Its picture in the "Europe" portrait set.</summary>
    [Field("4c49b67d4d3ca7cb 9e20b76dacba3893")]
    public partial Sprite? f_EventTrialEUI { get; }
}
