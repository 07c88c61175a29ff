/*
 * Draws one mate's frame, portrait and health, or only a frame when the place is empty. Show takes
 * the place's current state and keeps its role, which the HUD reads when the button is clicked.
 * Reserve hands a PictureSet the sprites that Show may later need.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>One of the band's four places on the HUD.</summary>
public sealed class MateUnit(Node root)
{
    private const float BarWidth = 142;
    private const float LowHealth = 0.2f;

    private readonly Image _frame = root.Get<Image>();
    private readonly Image _portrait = root.Get<Image>("Protrait");
    private readonly Node _bar = root.Get("Image/HpProgress");
    private readonly Text _health = root.Get<Text>("Text");
    private readonly Node _warning = root.Get("Warning");

    public Button MateBtn { get; } = root.Get<Button>();

    /// <summary>Who stands in the place; null for an empty one.</summary>
    public BG_Role? Role { get; private set; }

    public void Show(RoleInfo place)
    {
        Role = place.Role;
        _frame.Sprite = FrameOf(place.Role?.f_NpcQuality);
        // The warning is switched on with the rest here and settled by the health below; an empty
        // place stops before that.
        _portrait.Node.Active = _bar.Active = _health.Node.Active = _warning.Active = place.Role is not null;
        if (place.Role is not { } role)
            return;

        // At least 1 is divided by, so a maximum of 0 is harmless. With 30 of 120 the share is
        // 0.25: the bar moves by 0.75 * -142 = -106.5 and no warning shows.
        var share = (float)place.CurrentHp / Math.Max(1, place.MaxHP);
        _warning.Active = share <= LowHealth;
        _bar.LocalPosition = new((1 - share) * -BarWidth, 0);
        _health.Value = $"{place.CurrentHp}";
        _portrait.Sprite = CommonService.GetRoleSprite(role.f_BasicRole, RoleSprite.RoleSpriteHead);
    }

    /// <summary>Reserves the frame of every quality and the faces given, as this place shows them.</summary>
    public void Reserve(PictureSet set, IEnumerable<Sprite> faces)
    {
        // The null frame is added for empty places, and Distinct drops the repeats from qualities
        // that share the plain frame.
        set.ReserveFor(
            _frame,
            Enum.GetValues<NpcQuality>().Select(quality => FrameOf(quality)).Append(FrameOf(null)).Distinct()
        );
        set.ReserveFor(_portrait, faces);
    }

    private static Sprite FrameOf(NpcQuality? quality) =>
        AssetStore.Load<Sprite>($"ABR_World_NewStatus.atlas[{FrameNameOf(quality)}]");

    private static string FrameNameOf(NpcQuality? quality) =>
        quality switch
        {
            NpcQuality.Green => "Team_img_03_01",
            NpcQuality.Blue => "Team_img_03_03",
            NpcQuality.Purple => "Team_img_03_02",
            NpcQuality.Gold => "Team_img_03_04",
            _ => "Team_img_03",
        };
}
