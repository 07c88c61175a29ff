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
        var cards = fighters.Select(CardOf).ToList();
        Sprite.ReadAhead(cards.Select(card => card[0].Shown));
        // Each card's frame and badges stand in place of those that its layout gives, at the sizes that it gives them.
        Template.ReadAhead(UIConst.NewCardPrefabConst.RoleNode, [.. cards.SelectMany(card => card)]);
        return [.. cards.SelectMany(card => card).Select(place => place.Shown).OfType<Sprite>()];
    }

    /// <summary>Where a role's card shows its portrait, the largest of its pictures, and its frame and badges.</summary>
    private const string Portrait = "Lihui";
    private const string Frame = "Board";
    private const string Letter = "Rarity";
    private const string Ground = "RarityBG";

    /// <summary>As a role's card draws it, its portrait first.</summary>
    private static (string Path, Sprite? Shown)[] CardOf((BG_BasicRole? Look, NpcQuality? Quality) fighter)
    {
        var quality = fighter.Quality ?? NpcQuality.NULL;
        var badge = CardArt.OfRole(quality);
        return
        [
            (Portrait, CommonService.GetRoleSprite(fighter.Look, RoleSprite.RoleSpriteAward)),
            (Frame, CardArt.RoleFrame(quality)),
            (Letter, CardArt.Named(badge.Letter)),
            (Ground, CardArt.Named(badge.Ground)),
        ];
    }
}
