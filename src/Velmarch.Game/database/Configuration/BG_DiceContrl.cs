/*
 * Holds one pair of floats and three whole numbers for dice rolls, in rows owned by BG_GameConfig
 * and reached through its f_DiceContrl list. Since that is a list, a reader has to choose a row
 * and allow for none.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Dice-roll settings that no rule reads yet.</summary>
[Table(
    "44fa1a8198291e48 f7fce3df5205028f",
    NameId = "41da340ab681cfa0 0bc01ef46d6e689c",
    Owner = typeof(BG_GameConfig),
    OwnerLinkId = "4678ab425ab56b2f dd9f71733d925390"
)]
public sealed partial class BG_DiceContrl
{
    [Field("4cbe4f89cfe736e2 7bfac39fb95b0787")]
    public partial Vector2 f_dice { get; set; }

    [Field("46a76f85543b7e97 ebafdac8cd4a9b96")]
    public partial int f_startPasspro { get; set; }

    [Field("47b8afb16c0f75e6 c6a234b59bda0f8e")]
    public partial int f_everyTimeDis { get; set; }

    [Field("4aefeadefbbc5411 aba451241be633a5")]
    public partial int f_rollTime { get; set; }
}
