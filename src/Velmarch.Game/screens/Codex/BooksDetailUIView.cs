/*
 * Finds the widgets of the codex body once, when the view is built, and pairs each shelf of
 * CodexShelf.All with its toggle, header and order toggle on the page it belongs to. The view
 * model walks these tabs instead of naming widgets itself.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

public sealed class BooksDetailUIView : ViewBase
{
    public BooksDetailUIView(Node root)
        : base(root)
    {
        BackBtn = root.Get<Button>("BtnReturn");
        FriendsList = root.Get<FriendsList>("ScrollView/Viewport/Content");
        PersonDetail = root.Get<ShowEnemyDetail>("PersonDetail");
        Pages = new()
        {
            [ShowUIType.Roles] = root.Get("PersonPanel"),
            [ShowUIType.Skills] = root.Get("CardPanel"),
            [ShowUIType.HolyRelic] = root.Get("HolyPanel"),
        };
        // Needs Pages filled first, as each tab looks up its nodes under its shelf's page. The
        // tabs keep the order of CodexShelf.All.
        Tabs = [.. CodexShelf.All.Select(shelf => new ShelfTab(shelf, Pages[shelf.Page]))];
    }

    public Button BackBtn { get; }
    public FriendsList FriendsList { get; }
    public ShowEnemyDetail PersonDetail { get; }
    public Dictionary<ShowUIType, Node> Pages { get; }
    public IReadOnlyList<ShelfTab> Tabs { get; }
}

/// <summary>The widgets of one shelf: its toggle with the tally, and the header with the order toggle.</summary>
public sealed class ShelfTab(CodexShelf shelf, Node page)
{
    public CodexShelf Shelf => shelf;
    public Toggle Toggle { get; } = page.Get<Toggle>($"Option/{shelf.Name}");
    public Node Header { get; } = page.Get($"{shelf.Name}Panel");
    public Toggle? Order { get; } =
        shelf.Order is null ? null : page.Get<Toggle>($"{shelf.Name}Panel/Class/{shelf.Order}");

    /// <summary>
    /// Writes the same count to both of the toggle's texts, counted afresh from the shelf's stock.
    /// </summary>
    public void ShowTally() =>
        Toggle.Node.Get<Text>("Image/Text").Value = Toggle.Node.Get<Text>("CheckImage/TextNumber").Value =
            shelf.Tally();

    /// <summary>The arrow of the usual order shows only while the order is not reversed.</summary>
    public void ShowOrder() => Order?.Node.Get<Image>("Background").Enabled = !Order.IsOn;
}
