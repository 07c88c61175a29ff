/*
 * Pairs one material with a lower and an upper bound, in rows owned by BG_EventCondition, which
 * lists them in f_CityBuild1.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How much of a material an event requires. Bounds are inclusive; -1 for none.</summary>
[Table(
    "46daa16f13dfd7f6 94325424b7916f9a",
    NameId = "430690e23b3fb521 0dd12261f55daeb2",
    Owner = typeof(BG_EventCondition),
    OwnerLinkId = "479cf0c193748950 c4f498294d7e6caf"
)]
public sealed partial class BG_CityBuild1
{
    [Field("48cc16c201c65d77 29e195d9ed05708b")]
    public partial BG_RPGProp? f_BuildMaterials { get; set; }

    /// <summary>
    /// Left out of the content, it is -1 and sets no limit, while 0 is a real limit.
    /// </summary>
    [Field("42b73b785e6a092d 8f512e6eacf1ff85", ContentDefault = -1)]
    public partial int f_Max { get; set; }

    [Field("40fe0a7817be6cc1 967f350d300a7881", ContentDefault = -1)]
    public partial int f_Min { get; set; }
}
