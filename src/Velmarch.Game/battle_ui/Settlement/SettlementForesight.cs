namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>
/// What the screen after a won battle shows as it opens: its layouts are read, and each fighter's card pictures found
/// (a portrait composed), while the last blows play out rather than in the frame that opens it.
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
        var cards = fighters.Select(CardOf).ToList();
        Template.ReadAhead(UIConst.NewCardPrefabConst.RoleNode);
        return [.. cards.SelectMany(card => card).OfType<Sprite>()];
    }

    /// <summary>As a role's card draws it: its portrait, the largest of its pictures, then its frame and badges.</summary>
    private static Sprite?[] CardOf((BG_BasicRole? Look, NpcQuality? Quality) fighter)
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
