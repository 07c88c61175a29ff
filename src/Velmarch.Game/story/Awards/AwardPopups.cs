/*
 * Fills a banner or a card and hands back a task that lasts until the pop-up has been dismissed
 * and is gone. ShowBanner and ShowCard pass what they filled to Present, which plays it in, marks
 * it in _waiting and sleeps until Dismiss clears the mark and plays it out. A click on the mask
 * dismisses the banner, one on SureBtn the card. The caller activates AwardPanel first and shows
 * one pop-up at a time, since both share _waiting and the state of SureBtn.
 */
using Quenbrook.Velmarch.Game.Project.Widgets;

namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>The two pop-ups of an award, a banner and a card. Each plays one sequence to come and another to go.</summary>
internal sealed class AwardPopups
{
    /// <summary>How far a mate's card stands aside for the portrait.</summary>
    private const float BesidePortrait = 215;

    private readonly FeedbackPlayer _banner;
    private readonly FeedbackPlayer _card;
    private readonly Button SureBtn;
    private readonly SetCardData Mono;
    private readonly Image Portrait;
    private readonly SpriteAnimator Effect;

    /// <summary>The pop-up that has come up and waits for the player.</summary>
    private FeedbackPlayer? _waiting;

    public AwardPopups(Node awardPanel)
    {
        AwardPanel = awardPanel;
        _banner = awardPanel.Get<FeedbackPlayer>("AlertBG");
        _card = awardPanel.Get<FeedbackPlayer>("MateBG");
        SureBtn = awardPanel.Get<Button>("MateBG/Mate/Button");
        Mono = awardPanel.Get<SetCardData>("MateBG/Mate/NewCard");
        Portrait = awardPanel.Get<Image>("MateBG/Portrait");
        Effect = awardPanel.Get<SpriteAnimator>("MateBG/Effect");
        awardPanel.Get<Button>("Mask").Clicked.AddListener(DismissBanner);
        SureBtn.Clicked.AddListener(() => Dismiss(_card));
    }

    public Node AwardPanel { get; }

    public WidgetEvent CardConfirmed => SureBtn.Clicked;

    public Task ShowBanner(AwardNotice notice, ILifetimeOwner owner)
    {
        _banner.Node.Get<Text>("Text").Value = notice.Text;
        _banner.Node.Get<Image>().Sprite = StoryAssets.Load<Sprite>(notice.Frame);
        _banner.Node.Get<Image>("Icon").Sprite = StoryAssets.Load<Sprite>(notice.Icon);
        return Present(_banner, owner);
    }

    public void DismissBanner() => Dismiss(_banner);

    public async Task ShowCard(NewCardType type, Row row, ILifetimeOwner owner)
    {
        var role = (row as BG_Mates)?.f_Role;
        var holder = SureBtn.Node.Get("..");
        // Set on every showing because the node is reused: a card without a role goes back to x =
        // 0 after a mate's stood at 215.
        holder.AnchoredPosition = holder.AnchoredPosition with { X = role is null ? 0 : BesidePortrait };
        _card.Node.Active = true;
        SetRoleCardInfo(role);
        Mono.SetData(type, row, storyId: role is null ? "" : CommonService.Player.JoiningStoryOf(role));
        Mono.HideDetail();
        Mono.ShowCardDetail();
        // Filled as it opens: it comes up once the portrait, the card and its button's looks are painted.
        var pictures = _card.Node.GetOrAdd<PictureSet>();
        pictures.ReserveShown(_card.Node);
        pictures.ShowsAnew();
        await Present(_card, owner);
        Mono.HideDetail();
    }

    public void Hide()
    {
        // Also releases a Present that is still waiting for a dismissal.
        _waiting = null;
        AwardPanel.Active = _banner.Node.Active = _card.Node.Active = false;
    }

    private void SetRoleCardInfo(BG_Role? role)
    {
        Portrait.Node.Active = Effect.Node.Active = role is not null;
        if (role is null)
            return;
        Portrait.Sprite = CommonService.GetRoleSprite(role.f_BasicRole, RoleSprite.RoleSpriteNormal);
        Portrait.SetNativeSize();
        if (StoryAssets.Load<SpriteClip>(CommonService.GetResNameByQuality(role.f_NpcQuality)) is { } glow)
            Effect.PlayOnly(glow);
    }

    /// <summary>Ends when the pop-up has come up, been dismissed and gone.</summary>
    private async Task Present(FeedbackPlayer popup, ILifetimeOwner owner)
    {
        (popup.Node.Active, SureBtn.Interactable) = (true, false);
        await owner.While(() => PictureSet.HoldsBack(popup.Node));
        // Rewinds the player so that this Play is the coming sequence and the next one, in
        // Dismiss, the going one.
        popup.Reset();
        popup.Play();
        await owner.While(() => popup.IsPlaying);
        (_waiting, SureBtn.Interactable) = (popup, true);
        // Dismiss clears the mark and starts the going sequence in one call, so this single wait
        // covers both, and the node is switched off only after the exit has played.
        await owner.While(() => _waiting is not null || popup.IsPlaying);
        popup.Node.Active = false;
    }

    private void Dismiss(FeedbackPlayer popup)
    {
        // Ignores a click while the pop-up is still coming or already going, when a further Play
        // would upset the order of the sequences.
        if (_waiting != popup)
            return;
        (_waiting, SureBtn.Interactable) = (null, false);
        popup.Play();
    }
}
