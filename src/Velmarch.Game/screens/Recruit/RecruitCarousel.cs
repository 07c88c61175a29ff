namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The roles on offer, on three places that turn. Each portrait set has a layout of its own.</summary>
public sealed class RecruitCarousel(Node defaultLayout, Node europeLayout)
{
    public const int Places = 3;

    public const float TurnSeconds = 0.5f;
    private const int UnknownHp = 100;

    private Tween? _turn;
    private PortraitView[] _places = [];

    public PortraitView[] PortraitViewList { get; } = PlacesOf(defaultLayout);
    public PortraitView[] PortraitViewList2 { get; } = PlacesOf(europeLayout);

    public List<RoleDisplayInfo> DisplayList { get; private set; } = [];

    /// <summary>The heads of every place of both layouts; those of hidden places show nowhere.</summary>
    public IReadOnlyList<Node> Faces => [.. PortraitViewList.Concat(PortraitViewList2).Select(place => place.Face)];

    /// <summary>The entry at the front; null when nothing is on offer.</summary>
    public RoleDisplayInfo? CurRoleDisplayInfo { get; private set; }

    public bool InAnimation => _turn is not null;

    /// <summary>Lays out an offer, less its empty slots and the roles that have been taken from it.</summary>
    public void SetupRoleDisplayList(IEnumerable<RowId> offer)
    {
        var sold = CommonService.BasicData.f_PubSolds ?? [];
        var roles = offer
            .Where(id => !sold.Contains(id.ToString()))
            .Select(id => BG_Role.GetEntity(id))
            .OfType<BG_Role>()
            .Take(Places)
            .ToList();
        DisplayList = [.. roles.Select((role, index) => EntryFor(role, index, roles.Count))];

        _turn?.Kill();
        _turn = null;
        var isDefault = defaultLayout.Active = !CommonService.CheckEuropeDlc();
        europeLayout.Active = !isDefault;
        _places = isDefault ? PortraitViewList : PortraitViewList2;
        foreach (var place in _places)
            place.Clear();
        foreach (var (place, role) in _places.Zip(roles))
            place.Dress(role, mayMove: isDefault && !CommonService.IsFreedom());
        BringToFront(0);
    }

    /// <summary>Brings the entry before the front one, or the one after it, to the front.</summary>
    public void Turn(bool left)
    {
        if (InAnimation || CurRoleDisplayInfo is not { } front)
            return;

        var moves = Tweens.Sequence(_places[0].Node);
        foreach (var entry in DisplayList)
        {
            var target = _places[left ? entry.NextIndex : entry.PreIndex].Node.LocalPosition;
            moves.Join(_places[entry.Index].Node.TweenLocalPosition(target, TurnSeconds));
        }
        _turn = moves.WithEase(Ease.InCirc).OnComplete(() => _turn = null);
        BringToFront(left ? front.PreIndex : front.NextIndex);
    }

    private static PortraitView[] PlacesOf(Node layout) =>
        [.. Enumerable.Range(1, Places).Select(n => new PortraitView(layout.Get($"P{n}")))];

    private static RoleDisplayInfo EntryFor(BG_Role role, int index, int count)
    {
        var hp = role.f_RoleGrow?.ElementAtOrDefault((int)CommonService.GetGameDifficulty())?.f_HP ?? UnknownHp;
        return new()
        {
            Index = index,
            NextIndex = (index + 1) % count,
            PreIndex = (index + count - 1) % count,
            Role = role,
            CurHp = hp,
            MaxHp = hp,
        };
    }

    private void BringToFront(int index)
    {
        CurRoleDisplayInfo = DisplayList.ElementAtOrDefault(index);
        foreach (var entry in DisplayList)
            _places[entry.Index].SetFront(entry.Index == index);
    }
}
