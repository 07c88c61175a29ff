/*
 * Runs the codex body for the page passed as the first argument. OnEnable shows that page's panel
 * and its first shelf; after that the shelf toggles lead to Choose and the order toggles to
 * Reorder, and both end in Show, which fills the grid. Model.Shown holds the current tab, and the
 * handlers compare against it to avoid needless refills. Choosing a character opens the person
 * page over the same list.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

public sealed class BooksDetailUIModel : ModelBase
{
    public ShelfTab? Shown { get; set; }
}

/// <summary>The body of the codex: one page of characters, cards or relics, split into shelves.</summary>
public sealed class BooksDetailUIViewModel()
    : ViewModelBase<BooksDetailUIModel, BooksDetailUIView>(UIConst.UIName.BooksDetailUI)
{
    protected override void SetupModel()
    {
        foreach (var tab in View.Tabs)
        {
            tab.Toggle.Changed.AddListener(isOn => Choose(tab, isOn));
            tab.Order?.Changed.AddListener(_ => Reorder(tab));
        }

        View.FriendsList.RoleChosen += OpenPerson;
        View.FriendsList.TipsKeepClearOf = [.. View.Tabs.Select(tab => tab.Toggle.Node)];
        WhileAlive.OnClick(View.BackBtn, Leave);
        WhileAlive.OnClick(View.PersonDetail.ReturnButton, ClosePerson);
        ReserveTips();
    }

    protected override void OnEnable()
    {
        var page = Arg<ShowUIType>(0);
        ClosePerson();
        foreach (var (kind, panel) in View.Pages)
            panel.Active = kind == page;
        var tabs = TabsOf(page);
        tabs.ForEach(tab => tab.ShowTally());
        ReserveShelves(tabs);
        // Comes before the toggle is switched on, so that Choose, if called by the change, finds
        // this tab already shown and does nothing.
        Show(tabs[0]);
        tabs[0].Toggle.IsOn = true;
    }

    /// <summary>
    /// The first tab is left out because OnEnable shows it right away.
    /// </summary>
    private void ReserveShelves(List<ShelfTab> tabs) =>
        View.FriendsList.ReserveAhead([.. tabs.Skip(1).Select(tab => (tab.Shelf, EntriesOf(tab)))]);

    /// <summary>The keyword tips that a held entry lays beside it, with their stretched ground.</summary>
    private void ReserveTips() =>
        View.View.Find<PictureSet>()?.ReserveLaid(UIConst.NewCardPrefabConst.Detail, View.FriendsList.Node);

    private static List<CodexEntry> EntriesOf(ShelfTab tab) => tab.Shelf.Entries(reversed: tab.Order?.IsOn == true);

    private List<ShelfTab> TabsOf(ShowUIType page) => [.. View.Tabs.Where(tab => tab.Shelf.Page == page)];

    private void Choose(ShelfTab tab, bool isOn)
    {
        // The toggle being switched off reports too, and only the one switched on should fill the
        // grid.
        if (!isOn || tab == Model.Shown)
            return;
        // Done before Show, so that the new shelf is listed in its usual order.
        TabsOf(tab.Shelf.Page).ForEach(other => other.Order?.IsOn = false);
        Show(tab);
    }

    private void Reorder(ShelfTab tab)
    {
        // The arrow is updated even for a tab that is not shown; the grid is refilled only for the
        // shown one.
        tab.ShowOrder();
        if (tab == Model.Shown)
            Show(tab);
    }

    private void Show(ShelfTab tab)
    {
        Model.Shown = tab;
        TabsOf(tab.Shelf.Page).ForEach(other => other.Header.Active = other == tab);
        View.FriendsList.Show(tab.Shelf, EntriesOf(tab));
    }

    /// <summary>The names on the person page stand in the order of the grid.</summary>
    private void OpenPerson(BG_Role role)
    {
        var tab = Model.Shown!;
        View.PersonDetail.Node.Active = true;
        View.PersonDetail.SetUpData(
            role,
            tab.Shelf.Group,
            [.. EntriesOf(tab).Where(entry => entry.IsKnown).Select(entry => (BG_Role)entry.Row)]
        );
    }

    private void ClosePerson()
    {
        View.PersonDetail.Node.Active = false;
        View.PersonDetail.SetToggle();
    }

    private void Leave()
    {
        View.FriendsList.Discard();
        UI.HideUI();
    }
}
