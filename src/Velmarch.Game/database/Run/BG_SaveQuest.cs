/*
 * Ties a quest to the place and enemy group of one offer, in a row that BG_Stage lists in
 * f_SaveQuest. Each of the three references can be null, so test them before use.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A quest on offer today, with its place and its enemies.</summary>
[Table(
    "4e719b7c69708203 b62fe798f7e2be81",
    NameId = "4aa4d634b1ed68f5 ef6e8419a71f989f",
    Owner = typeof(BG_Stage),
    OwnerLinkId = "49cfff98da710799 c4cb018eb2128581"
)]
public sealed partial class BG_SaveQuest
{
    [Field("4130f9e424cd9bbb 8e33fde439919bb5")]
    public partial BG_Quest? f_Quest { get; set; }

    [Field("43e64591a8ff49ae 223a24627222ab9c")]
    public partial BG_Map? f_Map { get; set; }

    [Field("4fafdc2ec6d82407 eaa4e6dd045994b7")]
    public partial BG_EnemyGroup? f_EnemyGroup { get; set; }
}
