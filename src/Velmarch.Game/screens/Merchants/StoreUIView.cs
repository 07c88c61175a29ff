namespace Quenbrook.Velmarch.Game.Project.UI;

public sealed class StoreUIView(Node root) : ViewBase(root)
{
    public Image Portriat { get; } = root.Get<Image>("CharacterDesign");
    public Text CharacterName { get; } = root.Get<Text>("Shop_img_02_01/RoleName");
    public Text Description { get; } = root.Get<Text>("DisplayedMerchandise/NameText");
    public Button RefreshBtn { get; } = root.Get<Button>("BGimage/Refresh/Btn-shop_refresh");
    public Text RefreshValue { get; } = root.Get<Text>("BGimage/Refresh/text");
    public CardUnit[] AllUnit { get; } = [.. root.Get("BGimage/Content").FindAll<CardUnit>()];
    public Node SoldOut { get; } = root.Get("BGimage/SoldOut");
    public PurchaseDialog BackChoose { get; } = root.Get<PurchaseDialog>("BackChoose");

    /// <summary>The way out in a battle, where there is no HUD with a back button.</summary>
    public Button ExitBtn { get; } = root.Get<Button>("BtnReturn");
}
