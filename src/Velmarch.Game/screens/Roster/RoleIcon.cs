/*
 * Draws one roster button for a role or for an empty place. Show switches the frame, glow, label
 * and one of two portraits, a half-length image for the chosen role and a team image otherwise,
 * while Reserve names the sprites that either image may come to show. Both use the same pairing of
 * image and sprite kind, so a change to one must be made in the other.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>One of the roster's four buttons, each of which brings a role to the front.</summary>
public sealed class RoleIcon(Node root)
{
    private const string Frame = "ABR_World_NewTeam.atlas[img-team_half frame]";
    private const string EmptyFrame = "ABR_World_NewTeam.atlas[img-team_half frame_disable]";

    public Button Btn { get; } = root.Get<Button>();

    /// <param name="role">Null for an empty place.</param>
    public void Show(BG_Role? role, bool isChosen)
    {
        Btn.Enabled = role is not null;
        root.Get<Image>().Sprite = AssetStore.Load<Sprite>(role is null ? EmptyFrame : Frame);
        root.Get("Vacant").Active = role is null;
        root.Get("Glow").Active = isChosen;
        // At most one of the two images gets the role; an empty place passes null to both, which
        // hides both.
        ShowPortrait("PortraitSpecial", isChosen ? role : null, RoleSprite.RoleSpriteHalf);
        ShowPortrait("PortraitNormal", isChosen ? null : role, RoleSprite.RoleSpriteTeam);

        // These strings are compared with the names of the nodes under Label, so they must match
        // them letter for letter. Null matches none, which leaves an empty place without a label.
        var label = role?.f_NpcType switch
        {
            null => null,
            NpcTypes.MainRole => "Lead",
            NpcTypes.NPC => "Plot",
            _ => "Commom",
        };
        foreach (var each in root.Get("Label").Children)
            each.Active = each.Name == label;
    }

    /// <summary>Reserves the portraits that this button may show of each role, chosen or not.</summary>
    public void Reserve(PictureSet set, IReadOnlyList<BG_Role> roles)
    {
        set.ReserveFor(root.Get<Image>("PortraitSpecial"), Portraits(roles, RoleSprite.RoleSpriteHalf));
        set.ReserveFor(root.Get<Image>("PortraitNormal"), Portraits(roles, RoleSprite.RoleSpriteTeam));
    }

    private static IEnumerable<Sprite> Portraits(IEnumerable<BG_Role> roles, RoleSprite kind) =>
        roles.Select(role => CommonService.GetRoleSprite(role.f_BasicRole, kind)).OfType<Sprite>();

    private void ShowPortrait(string path, BG_Role? role, RoleSprite kind)
    {
        var picture = root.Get<Image>(path);
        picture.Node.Active = role is not null;
        if (role is not null)
            picture.Sprite = CommonService.GetRoleSprite(role.f_BasicRole, kind);
    }
}
