namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>
/// What the screen after a won battle shows as it opens: its layout, and each fighter's card, whose portraits take
/// long to paint. They are read, and painted again where they were painted before, on spare cores while the last blows
/// play out, and held until the screen takes them.
/// </summary>
public static class SettlementForesight
{
    public static List<Sprite> ReadAhead()
    {
        Template.ReadAhead(UIConst.UIName.SettlementUI);
        Template.ReadAhead(UIConst.SettlementPrefabConst.MateLevelUP);

        var run = CommonService.Player.f_BasicData?[0];
        List<(BG_BasicRole? Look, NpcQuality? Quality)> fighters =
        [
            (run?.f_BasicRole, run?.f_MainRole?.f_NpcQuality),
            .. CommonService.Player.FightingMates.Select(mate => (mate.f_Role?.f_BasicRole, mate.f_Role?.f_NpcQuality)),
        ];
        var sprites = fighters.SelectMany(CardOf).OfType<Sprite>().ToList();
        Sprite.ReadAhead(sprites);
        Template.ReadAhead(
            UIConst.NewCardPrefabConst.RoleNode,
            [
                .. fighters.Select(fighter =>
                    (Portrait, CommonService.GetRoleSprite(fighter.Look, RoleSprite.RoleSpriteAward))
                ),
            ]
        );
        return sprites;
    }

    /// <summary>Where a role's card shows its portrait, the largest of its pictures.</summary>
    private const string Portrait = "Lihui";

    /// <summary>As a role's card draws it.</summary>
    private static IEnumerable<Sprite?> CardOf((BG_BasicRole? Look, NpcQuality? Quality) fighter)
    {
        var quality = fighter.Quality ?? NpcQuality.NULL;
        var badge = CardArt.OfRole(quality);
        return
        [
            CommonService.GetRoleSprite(fighter.Look, RoleSprite.RoleSpriteAward),
            CardArt.RoleFrame(quality),
            CardArt.Named(badge.Letter),
            CardArt.Named(badge.Ground),
        ];
    }
}
