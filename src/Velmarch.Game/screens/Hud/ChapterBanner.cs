/*
 * Shows the chapter and the day within it, and on a press the chapter's title and summary. Today
 * works out the pair and Refresh writes it, leaving the banner untouched in the free mode. Wire
 * sets the press handler and shares the HUD's SinglePopup, so opening the summary closes another
 * pop-up.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The pennant in the middle of the HUD, with the chapter and the day within it.</summary>
public sealed class ChapterBanner(Node root)
{
    /// <summary>
    /// Today wraps the date with this: date 9 gives (9 - 1) % 9 + 1 = 9, and date 10 gives 1.
    /// </summary>
    private const int EndlessChapterDays = 9;
    private const int TwoDigitDay = 10;

    private readonly LocalizedText _chapter = root.Get<LocalizedText>("ChapterText");
    private readonly Image _day = root.Get<Image>("ChapterNum");
    private readonly Node _ten = root.Get("Ten");
    private readonly Node _popup = root.Get("Detail");

    public Node Node => root;

    /// <summary>In the endless mode every chapter is equally long.</summary>
    public static ChapterPosition Today =>
        CommonService.IsEndLess()
            ? new(CommonService.Player.f_EndlessChapter, (CommonService.BasicData.f_Date - 1) % EndlessChapterDays + 1)
            : CommonService.GetChapterPosition();

    public void Wire(SinglePopup popups) =>
        root.Get<BtnPointerUltity>().OnChoosed = () =>
        {
            if (!CommonService.IsEndLess())
                popups.Toggle(_popup);
        };

    public void Refresh()
    {
        if (CommonService.IsFreedom())
            return;

        var (chapter, day) = Today;
        _chapter.Set(GameText.GeneralTable, CommonService.IsEndLess() ? "ChapterLevel" : "ChapterName", chapter);
        // Day 10 has a node of its own, while lower days pick a sprite by number; past 10 neither
        // shows.
        _ten.Active = day == TwoDigitDay;
        _day.Node.Active = day < TwoDigitDay;
        if (_day.Node.Active)
            _day.Sprite = AssetStore.Load<Sprite>($"ABR_Battle_BattleRes202319.atlas[{day}]");

        _popup.Get<LocalizedText>("Title").Set("Chapters", $"Title{chapter}");
        _popup.Get<LocalizedText>("Text").Set("Chapters", $"Summary{chapter}");
    }
}
