/*
 * Shows the roles of a data package as a strip of reused cards. UpdateRole first takes the
 * package's lists and resets the selection, because ShowRole then fills each place from those
 * lists by its index. The scroll back to the start runs a frame later, and UpdateRole does not
 * wait for it. For the InitTeam list it also publishes a status update.
 */
namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>A strip of role cards that scrolls sideways, with at least one empty place at its end.</summary>
public sealed class CardInfo : Component
{
    private const int LeastItems = 4;

    public required ScrollView Scroll { get; set; }
    public required Node Content { get; set; }

    public List<RowId> RoleList { get; private set; } = [];
    public List<bool> UnlockList { get; private set; } = [];
    public List<int> LastRound { get; private set; } = [];
    public RoleListType ListType { get; private set; }
    public int SelectIndex { get; set; }

    public int ItemCount => Items.InUse.Count;

    private ReusedItems<SetCardData> Items => field ??= new(Content, UIConst.NewCardPrefabConst.NewCard);

    public void UpdateRole(DataPackage dataPackage, EventBus eventSystem, RoleListType listType)
    {
        (RoleList, UnlockList, LastRound) = (dataPackage.AllRole, dataPackage.UnlockRole, dataPackage.LastRound);
        (SelectIndex, ListType) = (0, listType);
        // Two roles give 4 places and four roles give 5, so the last place is always past the end
        // of RoleList.
        Items.Fill(Enumerable.Range(0, Math.Max(LeastItems, RoleList.Count + 1)), ShowRole);
        ResetPosition().Forget();
        if (listType == RoleListType.InitTeam)
            eventSystem.Publish(new StatusEventClass { statusEvent = StatusEvent.Update });
    }

    /// <summary>Scrolls to the first role, once the strip has been laid out.</summary>
    public async Task ResetPosition()
    {
        await this.NextFrame();
        Scroll.ScrollTo(Vector2.Zero);
    }

    public void ClearList() => Items.Fill(Enumerable.Range(0, LeastItems), ShowRole);

    private void ShowRole(SetCardData card, int index)
    {
        var role = index < RoleList.Count ? BG_Role.GetEntity(RoleList[index]) : null;
        card.Context.Active = role is not null;
        // An index past the end of UnlockList reads as false, so an empty place gets the same mask
        // as a locked role.
        card.SetMask(!UnlockList.ElementAtOrDefault(index));
        if (role is not null)
            card.SetData(NewCardType.Role, role);
    }
}
