/*
 * Fills a card with one role of an offer, or shows it as an empty slot. UpdateCard stores the role
 * and whether it is hired, sets what both cases share, and goes on to the portrait and the emblem
 * only when there is a role. UpdateRoleName reads the stored role, so it can also be called by
 * itself to rewrite the name.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>One slot of an offer as a card. No screen uses it yet.</summary>
public sealed class SetupPubCardInfo : Component
{
    private static readonly Rgba ProfessionColor = Rgba.Parse("#f2988c");

    public required Image Portrait { get; set; }
    public required Image PortraitBG { get; set; }

    /// <summary>The frame, in the colour of the role's quality.</summary>
    public required Image LevelBorder { get; set; }
    public required Text RoleName { get; set; }

    /// <summary>The profession's emblem.</summary>
    public required Image Type { get; set; }
    public required Text TypeName { get; set; }
    public required Button Selected { get; set; }

    /// <summary>Marks an empty slot, together with <see cref="NullMask"/>.</summary>
    public required Node Icon { get; set; }
    public required Node NullMask { get; set; }
    public required Node EmployFlag { get; set; }

    public BG_Role? Role { get; private set; }
    public bool IsEmploy { get; private set; }

    /// <param name="role">Null for an empty slot.</param>
    public void UpdateCard(BG_Role? role, bool isEmploy)
    {
        (Role, IsEmploy) = (role, isEmploy);
        NullMask.Active = Icon.Active = role is null;
        // On an empty slot the portrait and the emblem are only hidden. They keep the sprites of
        // the role shown before, because the method returns before it would replace them.
        Portrait.Node.Active = Type.Node.Active = Selected.Interactable = role is not null;
        Node.Get<Button>().Interactable = !isEmploy;
        EmployFlag.Active = isEmploy;
        PortraitBG.Sprite = Picture(role is null ? "emptyborad 1" : "borad");
        LevelBorder.Sprite = Picture(FrameOf(role));
        TypeName.Value = role is null ? "" : CommonService.GetProfessionText(role.f_NPCProfession);
        UpdateRoleName();
        if (role is null)
            return;

        Portrait.Sprite = CommonService.GetRoleSprite(role.f_BasicRole, RoleSprite.RoleSpriteHalf);
        // Has to follow the new sprite, whose own size it takes.
        Portrait.SetNativeSize();
        TypeName.Color = ProfessionColor;
        Type.Sprite = AssetStore.Load<Sprite>(CommonService.GetProfessionImage(role.f_NPCProfession));
    }

    public void UpdateRoleName() => RoleName.Value = (Role?.f_RoleName).Or("");

    private static Sprite Picture(string name) =>
        AssetStore.Load<Sprite>($"ABR_World_NewTeam.atlas[NewTeam_img_{name}]");

    /// <summary>
    /// A null role gives the empty frame, and a quality outside the four named ones falls back to
    /// the plain frame instead of throwing. Purple, for example, leads Picture to
    /// NewTeam_img_framepurple.
    /// </summary>
    private static string FrameOf(BG_Role? role) =>
        role?.f_NpcQuality switch
        {
            null => "frameempty",
            NpcQuality.Green => "framegreen",
            NpcQuality.Blue => "frameblue",
            NpcQuality.Purple => "framepurple",
            NpcQuality.Gold => "framegold",
            _ => "frame",
        };
}
