/*
 * Runs a shop whose first argument names the store and whose second names the merchant. On each
 * showing the base class calls OpenStock and fills the shelves, after which OnEnable adds the coin
 * display, the portrait and the texts. Leave lets the story continue and hides the screen, while
 * OnDisable sends the commands for the HUD outside the shop.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>A merchant met in a story, with a fresh stock at each visit. Its arguments name the store and the merchant.</summary>
public sealed class ShopStoryUIViewModel() : StoreUIViewModel(UIConst.UIName.ShopStoryUI)
{
    /// <summary>For a visit foreseen: the screen's layout is read before the visit opens it.</summary>
    public static void ReadAhead() => Template.ReadAhead(UIConst.UIName.ShopStoryUI);

    private static Sprite? PortraitOf(BG_BasicRole? merchant) =>
        CommonService.GetRoleSprite(merchant, RoleSprite.RoleSpriteNormal);

    protected override CardInfoComponent OpenStock()
    {
        // Arguments are compared by reference: the same object means a return to this visit and
        // keeps the stock, while a different object starts a new visit even if it holds equal
        // names.
        if (Model.CardInfo is { } stock && ReferenceEquals(Model.Visit, Args))
            return stock;

        Model.Visit = Args;
        Store.ClearStoreData();
        // A store name that resolves to nothing falls back to the store level in the basic data.
        return Store.GetStoreResult(BG_Store.Resolve(Arg<string>(0)) ?? CommonService.BasicData.f_StoreLevel);
    }

    protected override void ShowHud() => Events.Command(StatusEvent.HideTopStatus, StatusEvent.ShowTopRight);

    protected override void SetupModel()
    {
        base.SetupModel();
        WhileAlive.OnClick(View.ExitBtn, Leave);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Events.Command(StatusEvent.ShowCoin);
        View.ExitBtn.Node.Active = Scenes.HasScene(SceneConst.SceneName.BattleScene);

        var merchant = BG_BasicRole.Resolve(Arg<string>(1));
        View.Portriat.Sprite = PortraitOf(merchant);
        View.CharacterName.Value = merchant?.f_RoleName?.LocalizedValue ?? "";
        // The name must be set before this line, which reads it back from the view.
        View.Description.Value = GameText.Get("StoryShop", View.CharacterName.Value);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Events.Command(StatusEvent.HideCoin, StatusEvent.ShowTopAll, StatusEvent.HideStatus);
    }

    private void Leave()
    {
        // A click while another screen is on top is ignored, so the story does not continue behind
        // it.
        if (UI.GetTopUIName() != UIName)
            return;
        Events.Publish<StoryContinue>();
        UI.HideUI();
    }
}
