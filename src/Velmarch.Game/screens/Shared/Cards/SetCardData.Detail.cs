using static Quenbrook.Velmarch.Game.Project.UIConst;

namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Where a card's explanations stand.</summary>
public enum DetailLayout
{
    /// <summary>To the right, else to the left.</summary>
    Beside,
    FarLeft,

    /// <summary>To the left, else to the right.</summary>
    Left,

    /// <summary>Over what lies above the card, as the field above a hand, the first keyword highest; beside it where
    /// what must stay seen there leaves no room.</summary>
    Above,

    /// <summary>Under the card, clear of a price that stands beneath it, one under another.</summary>
    Below,
}

// What is explained beside the card: its keywords, or a role's three skills.
public sealed partial class SetCardData
{
    /// <summary>From a card's foot to explanations below it: room for the price plate of a ware.</summary>
    private const float BelowGap = 96;

    private static readonly Side[] RightFirst = [Side.Right, Side.Left, Side.Below, Side.Above];
    private static readonly Side[] LeftFirst = [Side.Left, Side.Right, Side.Below, Side.Above];
    private static readonly Side[] AboveFirst = [Side.Above, Side.Right, Side.Left];

    private SetRoleDetail? _roleDetail;

    public required Node Detail { get; set; }

    /// <summary>The width of its keywords' panels where it differs from theirs, as for a card that hangs with them
    /// in a narrow column of the screen.</summary>
    public float? KeywordWidth { get; set; }

    /// <summary>What a tip beside a neighbouring card must leave in view: its name, and its cost where it has one.</summary>
    public IEnumerable<Node> Labels =>
        cardType switch
        {
            NewCardType.SkillCard => SkillFace?.Labels ?? [],
            NewCardType.HolyRelicCard or NewCardType.ActiveHolyRelicCard when RelicFace is { } relic =>
            [
                relic.Name.Node,
            ],
            _ => [],
        };

    private ReusedItems<SetDetail> Entries => field ??= new(Detail, NewCardPrefabConst.Detail);

    /// <param name="keepClear">What the keywords leave in view besides what every tip does, as the figures that a
    /// lifted card may be aimed at.</param>
    public void ShowCardDetail(DetailLayout type = DetailLayout.Beside, IReadOnlyList<Node>? keepClear = null)
    {
        HideDetail();
        Detail.Active = true;
        if (Mate is { } mate)
            OpenRoleDetail().SetInfo(mate, _storyId);
        else if (Role is { } role)
            OpenRoleDetail().SetUnlockRole(role);
        Entries.Fill(
            Skill?.f_KeyWords ?? HolyRelic?.f_keywords ?? [],
            (entry, keyword) =>
            {
                if (KeywordWidth is { } width)
                    entry.Widen(width);
                entry.SetData(keyword);
            }
        );
        StackEntries(type, keepClear ?? []);
    }

    public void HideDetail()
    {
        Detail.Active = false;
        _roleDetail?.Node.Active = false;
        Entries.Clear();
    }

    /// <summary>Whether a widget lies within its list's width.</summary>
    /// <param name="targetPos">The shift that would bring it inside.</param>
    public static bool JudgmentUiInScreen(Node rect, Node listParent, out Vector2 targetPos)
    {
        var left = rect.WorldPosition.X - rect.Size.X / 2;
        var overhang = left + rect.Size.X - listParent.Size.X;
        targetPos = new(overhang > 0 ? -overhang : Math.Max(0, -left), 0);
        return targetPos == Vector2.Zero;
    }

    private SetRoleDetail OpenRoleDetail()
    {
        _roleDetail ??= AssetStore
            .Load<Template>(NewCardPrefabConst.RoleDetail)
            .Instantiate(Detail)
            .Get<SetRoleDetail>();
        var panel = _roleDetail.Node;
        panel.Active = true;
        panel.LocalPosition = new(OnScreen((Node.Size.X + panel.Size.X) / 2 + 20, panel), -Node.Size.Y / 2);
        return _roleDetail;
    }

    /// <summary>
    /// Below the card they hang one under another, clear of a price beneath it; elsewhere each stands beside the card's
    /// picture as a tip does, clear of what the screen keeps in view and of the names and costs of the cards beside it:
    /// over a hand always, taking another shape where it must; elsewhere where there is room near the card.
    /// </summary>
    private void StackEntries(DetailLayout layout, IReadOnlyList<Node> keepClear)
    {
        if (Entries.InUse.Count == 0)
            return;
        if (layout != DetailLayout.Below)
        {
            var tips = Entries.InUse.Select(entry => entry.Node);
            var sides = layout switch
            {
                DetailLayout.Above => AboveFirst,
                DetailLayout.Left or DetailLayout.FarLeft => LeftFirst,
                _ => RightFirst,
            };
            // Above, each stands over the one before, so the first is put last to be read first; beside, they hang
            // one under another from the first. Over a hand, the neighbours' names and costs stay in view, as what
            // the player reads to choose the next card.
            var above = layout == DetailLayout.Above;
            List<Node> clear = above ? [.. keepClear, .. Neighbours()] : [.. keepClear];
            List<Node> rather = above ? [] : [.. Neighbours()];
            KeywordTips.StandBeside(above ? tips.Reverse() : tips, Context, rather, sides, clear);
            if (above && tips.Any(tip => tip.ScreenRect().Bottom < Context.ScreenRect().Top))
                KeywordTips.StandBeside(tips, Context, rather, sides, clear);
            return;
        }
        var depth = Node.Size.Y + BelowGap;
        foreach (var entry in Entries.InUse.Select(entry => entry.Node))
        {
            entry.LocalPosition = new(0, -depth);
            depth += entry.Size.Y;
        }
    }

    private IEnumerable<Node> Neighbours() =>
        (Node.Parent?.Children ?? [])
            .Where(other => other != Node && other.ActiveInHierarchy)
            .SelectMany(other => other.Find<SetCardData>()?.Labels ?? []);

    /// <summary>That distance from the card's middle, on the other side if the panel would leave the screen.</summary>
    private float OnScreen(float x, Node panel)
    {
        var farEdge = Detail.LocalToScreen(new(x + MathF.CopySign(panel.Size.X / 2, x), 0));
        return farEdge.X is < 0 or > Screen.Width ? -x : x;
    }
}
