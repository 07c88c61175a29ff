/*
 * Pairs one material with its bounds for BG_UnlockEventCondition, in a table separate from the
 * like-shaped BG_CityBuild1, so a change to one doesn't reach the other.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Material bounds of an unlock condition, which no rule tests yet.</summary>
[Table(
    "4f2f77ab3296365a 23f6e36882c4c381",
    NameId = "4c6aa52e64f4f5c1 7bd62350838b95bd",
    Owner = typeof(BG_UnlockEventCondition),
    OwnerLinkId = "476af3d99b3a7942 32d7c1d9c8c74ead"
)]
public sealed partial class BG_CityBuild2
{
    [Field("4b5bfa31c179d97d ba6799176cc8b39d")]
    public partial BG_RPGProp? f_BuildMaterials { get; set; }

    /// <summary>
    /// The default of -1 keeps an omitted bound open instead of turning it into 0.
    /// </summary>
    [Field("451af984586ed72b c1675b54e65eccbf", ContentDefault = -1)]
    public partial int f_Max { get; set; }

    [Field("47f2040052da4a0b 49fe02146806d299", ContentDefault = -1)]
    public partial int f_Min { get; set; }
}
