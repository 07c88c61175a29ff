using Quenbrook.Velmarch.Game.Project.Widgets;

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

    private const int WaresOnAShelf = 5;

    /// <summary>A shelf and the wares on it.</summary>
    private const float ShelfHeight = 424;

    /// <summary>From one ware's place on a shelf to the next.</summary>
    private const float WareWidth = 258;

    private Node Panel { get; } = root.Get("BGimage");
    private Node SecondShelf { get; } = root.Get("BGimage/Shelf2");
    private Node FirstShelf { get; } = root.Get("BGimage/Shelf1");

    /// <summary>What keeps its place on the screen while the panel's bottom comes up.</summary>
    private Node[] Held { get; } =
    [root.Get("BGimage/Shelf1"), root.Get("BGimage/Content"), root.Get("BGimage/SoldOut"), root.Get("BGimage/Refresh")];

    private (Vector2 Size, Vector2 At, Vector2[] Held, float Shelf, Vector2[] Wares)? _full;

    /// <summary>
    /// Where a ware's keywords stand: under it, where they cover no other ware, unless a second shelf lies below.
    /// </summary>
    public DetailLayout TipsFor(CardUnit unit) =>
        SecondShelf.Active && Array.IndexOf(AllUnit, unit) < WaresOnAShelf ? DetailLayout.Left : DetailLayout.Below;

    /// <summary>
    /// Shows the second shelf only for wares that need it, and ends the panel under the first otherwise; fewer wares
    /// than a shelf holds stand in its middle, and the shelf and panel narrow to them.
    /// </summary>
    public void FitShelves(int wares)
    {
        _full ??= (
            Panel.Size,
            Panel.LocalPosition,
            [.. Held.Select(node => node.LocalPosition)],
            FirstShelf.Size.X,
            [.. AllUnit.Select(unit => unit.Node.LocalPosition)]
        );
        var (size, at, held, shelf, places) = _full.Value;
        var missing = wares is > 0 and < WaresOnAShelf ? WaresOnAShelf - wares : 0;
        FirstShelf.Size = FirstShelf.Size with { X = shelf - missing * WareWidth };
        foreach (var (unit, home) in AllUnit.Zip(places))
            unit.Node.LocalPosition = home + new Vector2(missing * WareWidth / 2, 0);
        size.X -= missing * WareWidth;
        var lift = wares > WaresOnAShelf ? 0 : ShelfHeight / 2;
        SecondShelf.Active = lift == 0;
        foreach (var (index, unit) in AllUnit.Index())
            unit.Node.Active = lift == 0 || index < WaresOnAShelf - missing;
        Panel.Size = size with { Y = size.Y - 2 * lift };
        Panel.LocalPosition = at + new Vector2(0, lift);
        foreach (var (node, home) in Held.Zip(held))
            node.LocalPosition = home - new Vector2(0, lift);
    }
}
