/*
 * Shows the update notices as a list of toggles beside a page with the text of the selected one.
 * SetNoticeListAsync sizes the panel, takes a pooled button for each notice and turns the first
 * on, which leads to Read. Read fills the page and, for an unread notice, adds its index to
 * f_VersionData and saves. That list decides which red dots are shown.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

public sealed class NoticeUIView(Node root) : ViewBase(root)
{
    public Button CloseBtn { get; } = root.Get<Button>("bg/close");
    public Node Catalogue { get; } = root.Get("bg/Scroll View/Viewport/Content");
    public ScrollView Page { get; } = root.Get<ScrollView>("bg/viewbg/Scroll View");
    public Text UpdateLog { get; } = root.Get<Text>("bg/viewbg/Scroll View/Viewport/Content/Text");

    private Node Shelf { get; } = root.Get("bg/Shelf");
    private Node List { get; } = root.Get("bg/Scroll View");
    /// <summary>
    /// The sizes from the layout, measured once. FitTo changes the nodes themselves, so measuring
    /// again would take a shrunken panel for the full one.
    /// </summary>
    private (float Top, float Shelf, float List)? _full;

    /// <summary>Ends the list's panel under its last notice, and keeps its top level with the page beside it.</summary>
    public void FitTo(int notices)
    {
        const float Notice = 104;
        const float Spacing = 10;
        _full ??= (Shelf.LocalPosition.Y + Shelf.Size.Y / 2, Shelf.Size.Y, List.Size.Y);
        var (top, shelf, list) = _full.Value;
        // Three notices need 3 * 114 - 10 = 332, the last having no gap below it. With a full list
        // of 600, a shelf of 640 and a top of 320, the shelf becomes 372 high and both centres
        // land at 134. A longer list stops at its full height and scrolls.
        var height = Math.Min(list, notices * (Notice + Spacing) - Spacing);
        List.Size = List.Size with { Y = height };
        Shelf.Size = Shelf.Size with { Y = height + shelf - list };
        List.LocalPosition = List.LocalPosition with { Y = top - (shelf - list) / 2 - height / 2 };
        Shelf.LocalPosition = Shelf.LocalPosition with { Y = top - Shelf.Size.Y / 2 };
    }
}

/// <summary>Lists the newest update notices, and remembers which have been read.</summary>
public sealed class NoticeUIViewModel(SaveLoadService saves) : ViewModelBase<NoticeUIView>(UIConst.UIName.NoticeUI)
{
    private const string ItemTemplate = "BtnNotice.prefab";
    private const int MostListed = 9;

    private readonly LatestFill _listFill = new();

    protected override void SetupModel() => WhileAlive.OnClick(View.CloseBtn, UI.HideUI);

    protected override void OnEnable() => SetNoticeListAsync().Forget();

    private static bool IsRead(BG_Notice notice) =>
        CommonService.systemData.f_VersionData?.Contains(notice.Index) == true;

    private static void Fill(Node item, BG_Notice notice)
    {
        item.Get<Text>("Text").Value = notice.f_Version?.LocalizedValue ?? "";
        item.Get("RedDot").Active = !IsRead(notice);
        if (notice.f_Date?.Split('/') is [var day, var month, ..])
            (item.Get<Text>("left/TextDate").Value, item.Get<Text>("left/TextMonth").Value) = (day, month);
    }

    private async Task SetNoticeListAsync()
    {
        var fill = _listFill.Begin(this);
        // Takes the end of the table and turns it round: of 12 rows, it lists the twelfth down to
        // the fourth.
        var newestFirst = BG_Notice.FindEntities(_ => true).TakeLast(MostListed).Reverse().ToList();
        View.FitTo(newestFirst.Count);
        foreach (var (place, notice) in newestFirst.Index())
        {
            var button = await Pool.TakeFor<SelectedButton>(fill, ItemTemplate, View.Catalogue);
            button.Group = View.Catalogue.Get<ToggleGroup>();
            Fill(button.Node, notice);
            fill.OnChange(
                button.Changed,
                isOn =>
                {
                    if (isOn)
                        Read(notice, button.Node);
                }
            );
            // Turned on after the handler is attached, so that the change reaches Read. Opening
            // the screen therefore marks the newest notice as read.
            if (place == 0)
                button.IsOn = true;
        }
    }

    private void Read(BG_Notice notice, Node item)
    {
        if (!IsRead(notice))
        {
            (CommonService.systemData.f_VersionData ??= []).Add(notice.Index);
            saves.Save(SaveFamily.AutoSlot);
            item.Get("RedDot").Active = false;
        }

        // The table holds line breaks as a backslash and an n, which become real ones here. The
        // layout then runs before the scroll, as the new text may change the page's height.
        View.UpdateLog.Value = notice.f_Description?.LocalizedValue.Replace(@"\n", "\n") ?? "";
        LayoutPass.RunNow();
        View.Page.ScrollToTop();
    }
}
