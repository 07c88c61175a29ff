namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>The codex's grid of entries: characters, cards or relics, whatever its name suggests.</summary>
public sealed class FriendsList : Component
{
    private Pools? _pools;

    /// <summary>Holds the pictures of the page's other shelves.</summary>
    private PictureSet? _ahead;

    /// <summary>A known character was clicked.</summary>
    public event Action<BG_Role>? RoleChosen;

    /// <summary>What the entries' keyword tips must leave in view besides the other entries' names.</summary>
    public IReadOnlyList<Node> TipsKeepClearOf { get; set; } = [];

    public void Show(CodexShelf shelf, IReadOnlyList<CodexEntry> entries)
    {
        _pools ??= new(
            new(Node, UIConst.NewCardPrefabConst.RoleNode_S),
            new(Node, UIConst.NewCardPrefabConst.SkillNode_S),
            new(Node, UIConst.NewCardPrefabConst.GoodsNode_S)
        );
        _pools.Roles.Fill(
            entries.Where(entry => entry.Row is BG_Role),
            (item, entry) => item.SetUpRoleData((BG_Role)entry.Row, entry.IsKnown, shelf.Group, RoleChosen)
        );
        _pools.Cards.Fill(
            entries.Where(entry => entry.Row is BG_Skill),
            (item, entry) => item.SetSkillData((BG_Skill)entry.Row, entry.IsKnown, TipsKeepClearOf)
        );
        _pools.Relics.Fill(
            entries.Where(entry => entry.Row is BG_HolyRelic),
            (item, entry) => item.SetUpGoodsData((BG_HolyRelic)entry.Row, entry.IsKnown, TipsKeepClearOf)
        );
        Node.FindInParents<ScrollView>()?.ScrollToTop();
    }

    /// <summary>
    /// Fills the grid with each of the page's other shelves in turn, before the page shows, and reserves what it shows,
    /// so that choosing one finds its pictures painted; what was reserved for another page is forgotten first. They are
    /// painted once the page shows (<see cref="OnUpdate"/>), in a set that shows nothing and so holds nothing back.
    /// </summary>
    public void ReserveAhead(IReadOnlyList<(CodexShelf Shelf, List<CodexEntry> Entries)> shelves)
    {
        if (Node.FindInParents<PictureSet>() is not { } page)
            return;
        _ahead ??= new Node("Ahead", page.Node).Add<PictureSet>();
        _ahead.Enabled = false;
        _ahead.ForgetReserved();
        foreach (var (shelf, entries) in shelves)
        {
            Show(shelf, entries);
            _ahead.ReserveShown(Node);
        }
    }

    protected override void OnUpdate()
    {
        if (_ahead is { Enabled: false } && Node.FindInParents<PictureSet>() is { IsReady: true })
            _ahead.Enabled = true;
    }

    /// <summary>Destroys every item; the next showing makes new ones.</summary>
    public void Discard()
    {
        _pools = null;
        Node.DestroyChildren();
    }

    private sealed record Pools(
        ReusedItems<RoleDataItem> Roles,
        ReusedItems<SkillDataItem> Cards,
        ReusedItems<GoodsDataItem> Relics
    );
}
