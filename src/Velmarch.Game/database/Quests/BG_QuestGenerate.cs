/*
 * Groups the BG_Elite rows under BG_GameConfig; a rule joins the list through its own owner link,
 * so the list has no setter.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Holds the elite refresh rules.</summary>
[Table(
    "482fb00a1d951d27 5158630980789fa7",
    NameId = "4ad29a53b6bdc43e b184fc3f00eefeba",
    Owner = typeof(BG_GameConfig),
    OwnerLinkId = "4a526262cf006944 cdfb48e2f36b45b4"
)]
public sealed partial class BG_QuestGenerate
{
    [Field("43b532acd61700d9 8716eba33f3701b9")]
    public partial List<BG_Elite>? f_Elite { get; }
}
