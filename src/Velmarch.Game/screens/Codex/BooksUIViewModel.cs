/*
 * Opens the codex body on the page whose volume is pressed, and keeps the characters' cover in
 * step with the portrait set. The cover is loaded on RefreshRoleSprite, which is listened to while
 * the screen is shown.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>The three pages of the codex.</summary>
public enum ShowUIType
{
    Roles,
    Skills,
    HolyRelic,
}

/// <summary>The codex's front page: a volume each for characters, cards and relics.</summary>
public sealed class BooksUIViewModel() : ViewModelBase<BooksUIView>(UIConst.UIName.BooksUI)
{
    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.FriendsBtn, () => Open(ShowUIType.Roles));
        WhileAlive.OnClick(View.SkillsBtn, () => Open(ShowUIType.Skills));
        WhileAlive.OnClick(View.GoodsBtn, () => Open(ShowUIType.HolyRelic));
        WhileAlive.OnClick(View.ReturnBtn, UI.HideUI);
    }

    protected override void SetupEvents()
    {
        base.SetupEvents();
        WhileShown.On<RefreshRoleSprite>(FollowPortraitSet);
    }

    /// <summary>
    /// Sets the cover by way of the subscription made in SetupEvents, which must therefore exist by
    /// now.
    /// </summary>
    protected override void OnEnable() => Events.Publish<RefreshRoleSprite>();

    /// <summary>
    /// State "n" gives "Manual_btn_character_n", or "EU_Manual_btn_character_n" when CheckEuropeDlc
    /// is true.
    /// </summary>
    private static Sprite CharactersCover(string state) =>
        AssetStore.Load<Sprite>(
            $"ABR_Books_UI.atlas[{(CommonService.CheckEuropeDlc() ? "EU_" : "")}Manual_btn_character_{state}]"
        );

    private void Open(ShowUIType page) =>
        UI.ShowUIWithUIStack(UIConst.UIName.BooksDetailUI, UIStackType.StackUI, datas: [page]);

    private void FollowPortraitSet()
    {
        View.FriendsImage.Sprite = CharactersCover("n");
        View.FriendsBtn.HoverSprite = CharactersCover("h");
        View.FriendsBtn.PressedSprite = CharactersCover("p");
        View.FriendsBtn.DisabledSprite = CharactersCover("d");
    }
}
