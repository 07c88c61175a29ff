/*
 * Titles and fills a reward card, then reads the reward back from that card to build the detail
 * panel. SetCardData has to come first, because ShowRewardDetail takes both the row and its card
 * type from NewCardData0. The panel has two layouts, one for a BG_Role and one for any other row,
 * and switches one off as it switches the other on.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>Shows the card, relic or mate that an achievement unlocks, and on request its details.</summary>
public sealed class NewMateData : Component
{
    public required Text TitleText { get; set; }
    public required SetCardData NewCardData0 { get; set; }
    public required Button EventButton0 { get; set; }
    public required Button CloseButton { get; set; }
    public required Node MateDetail { get; set; }
    public required Image Portrait { get; set; }
    public required SpriteAnimator Effect { get; set; }
    public required Button ExitButton { get; set; }
    public required Button ExitButton2 { get; set; }

    /// <summary>The card beside a mate's portrait.</summary>
    public required SetCardData DetailCardData { get; set; }

    /// <summary>The card of any other reward.</summary>
    public required SetCardData DetailCardData2 { get; set; }

    public void SetCardData(NewCardType type, Row reward)
    {
        TitleText.Value = GameText.Get(
            type switch
            {
                NewCardType.SkillCard => "UnlockNewSkill",
                NewCardType.HolyRelicCard or NewCardType.ActiveHolyRelicCard => "UnlockNewRelic",
                _ => "UnlockNewAlly",
            }
        );
        NewCardData0.SetData(type, reward);
    }

    public void ShowRewardDetail()
    {
        // With no reward on the card there is nothing to detail, and the panel stays as it was.
        if (NewCardData0.Shown is not { } reward)
            return;
        MateDetail.Active = true;
        // The card's parent is switched rather than the card, so whatever else lies under that
        // parent appears and disappears with it.
        Portrait.Node.Active = Effect.Node.Active = DetailCardData.Node.Parent!.Active = reward is BG_Role;
        DetailCardData2.Node.Parent!.Active = reward is not BG_Role;
        if (reward is BG_Role role)
        {
            Portrait.Sprite = CommonService.GetRoleSprite(role.f_BasicRole, RoleSprite.RoleSpriteNormal);
            // Has to follow the new sprite, whose size it takes.
            Portrait.SetNativeSize();
            Effect.PlayOnly(AssetStore.Load<SpriteClip>(CommonService.GetResNameByQuality(role.f_NpcQuality)));
        }

        var card = reward is BG_Role ? DetailCardData : DetailCardData2;
        card.SetData(NewCardData0.cardType, reward);
        card.HideDetail();
        card.ShowCardDetail();
    }

    protected override void OnCreated()
    {
        ExitButton.Clicked.AddListener(() => MateDetail.Active = false);
        ExitButton2.Clicked.AddListener(() => MateDetail.Active = false);
    }
}
