namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>The codex's grid of entries: characters, cards or relics, whatever its name suggests.</summary>
public sealed class FriendsList : Component
{
    private Pools? _pools;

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
