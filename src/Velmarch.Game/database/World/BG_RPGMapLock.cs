/*
 * Keeps an id, a number, a list of stories and a picture in a table that declares no owner.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A lock on the free-mode map, which no rule reads yet.</summary>
[Table("425f360deb747c8d 81808ab6c3d089b2", NameId = "4be8a447c7fee3c3 00994954cb15fba1")]
public sealed partial class BG_RPGMapLock
{
    [Field("4d565915eff84305 9ebd3d4e7a572db7")]
    public partial int f_Id { get; set; }

    [Field("481d2830dfd18223 2e659d68d68340a1")]
    public partial float f_dataTime { get; set; }

    [Field("48a3b134987b3bbd 1eead0d087113780")]
    public partial List<BG_Story>? f_OverEvrnt { get; set; }

    /// <summary>
    /// Has no setter, unlike the other fields here, so code can't assign the picture through it.
    /// </summary>
    [Field("43ef78e61d90b352 df671c824a1240be")]
    public partial Sprite? f_Image { get; }
}
