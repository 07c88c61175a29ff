using static Quenbrook.Velmarch.Game.Project.UIConst;

namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Where a card's explanations stand.</summary>
public enum DetailLayout
{
    /// <summary>To the right, in as many columns as they need.</summary>
    Beside,
    FarLeft,
    Left,

    /// <summary>Under the card, clear of a price that stands beneath it, one under another.</summary>
    Below,
}

// What is explained beside the card: its keywords, or a role's three skills.
public sealed partial class SetCardData
{
    private const float NearColumn = 320;
    private const float FarColumn = 600;

    /// <summary>From a card's foot to explanations below it: room for the price plate of a ware.</summary>
    private const float BelowGap = 96;

    /// <summary>How much deeper than half the card a column may grow before the next one starts.</summary>
    private const float ColumnOverhang = 200;

    private SetRoleDetail? _roleDetail;

    public required Node Detail { get; set; }

    private ReusedItems<SetDetail> Entries => field ??= new(Detail, NewCardPrefabConst.Detail);

    public void ShowCardDetail(DetailLayout type = DetailLayout.Beside)
    {
        HideDetail();
        Detail.Active = true;
        if (Mate is { } mate)
            OpenRoleDetail().SetInfo(mate, _storyId);
        else if (Role is { } role)
            OpenRoleDetail().SetUnlockRole(role);
        Entries.Fill(Skill?.f_KeyWords ?? HolyRelic?.f_keywords ?? [], (entry, keyword) => entry.SetData(keyword));
        StackEntries(type);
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

    private void StackEntries(DetailLayout layout)
    {
        if (Entries.InUse is not [var first, ..])
            return;
        var wanted = layout switch
        {
            DetailLayout.FarLeft => -FarColumn,
            DetailLayout.Left => -NearColumn,
            _ => NearColumn,
        };
        var (x, depth) =
            layout == DetailLayout.Below ? (0f, Node.Size.Y + BelowGap) : (OnScreen(wanted, first.Node), 0f);
        foreach (var entry in Entries.InUse.Select(entry => entry.Node))
        {
            if (layout == DetailLayout.Beside && depth > 0 && depth + entry.Size.Y > Node.Size.Y / 2 + ColumnOverhang)
                (x, depth) = (x + MathF.CopySign(entry.Size.X, x), 0);
            entry.LocalPosition = new(x, -depth);
            depth += entry.Size.Y;
        }
    }

    /// <summary>That distance from the card's middle, on the other side if the panel would leave the screen.</summary>
    private float OnScreen(float x, Node panel)
    {
        var farEdge = Detail.LocalToScreen(new(x + MathF.CopySign(panel.Size.X / 2, x), 0));
        return farEdge.X is < 0 or > Screen.Width ? -x : x;
    }
}
