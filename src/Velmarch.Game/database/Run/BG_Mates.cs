/*
 * Keeps the run state of one companion in a row that BG_Player owns and lists in f_Mates. The row
 * refers to a BG_Role and owns its weighted action groups. f_MatesStatus and f_Position have to
 * agree: a mate in camp has position 0, so a move between camp and formation changes both.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A companion in the band.</summary>
[Table(
    "4eed68ff390bf893 a499f975e38772b3",
    NameId = "4f02cb90db3e6037 c89c75db270489b2",
    Owner = typeof(BG_Player),
    OwnerLinkId = "4adbb62b7e028f72 2da8cb59159fd1a4",
    Saving = Saving.WhileUsed
)]
public sealed partial class BG_Mates
{
    [Field("4a7773d34e51e5b8 5c0a50f5d271ab95")]
    public partial BG_Role? f_Role { get; set; }

    [Field("4697ef6ad16b084d ffdb1df2bd0f80a5")]
    public partial int f_MaxHp { get; set; }

    /// <summary>0 means out of action.</summary>
    [Field("424485ad68d11e39 afb530f530f208b7")]
    public partial int f_CurHP { get; set; }

    /// <summary>Starts at 1.</summary>
    [Field("4842a4fc26971c98 b21625e3022a8fad")]
    public partial int f_Level { get; set; }

    [Field("456de259315cc5ee e18f9f298f923195")]
    public partial List<BG_ComboCount>? f_ComboCount { get; }

    /// <summary>
    /// BG_MateActionGroups names this class as its Owner, and the list has no setter: change its
    /// rows instead of assigning a new list.
    /// </summary>
    [Field("4be7106651704a57 d65de678263b538c")]
    public partial List<BG_MateActionGroups>? f_MateActionGroups { get; }

    [Field("4dbc5531c02d5fc4 8d60c9992de68f9d")]
    public partial MatesType f_MatesType { get; set; }

    /// <summary>
    /// GoToBattle is the zero value, so a mate meant to wait needs InCamp set explicitly.
    /// </summary>
    [Field("4f6eafd9969f0ce0 dad6bc20fa5d358f")]
    public partial MatesStatus f_MatesStatus { get; set; }

    /// <summary>The place in the formation, 1 to 4; 0 in camp.</summary>
    [Field("417b98c0f130f4d1 90b6a405ebd7a390")]
    public partial int f_Position { get; set; }

    [Field("402932b953c8b99f 978df59e4870d3b8")]
    public partial int f_CurExp { get; set; }
}
