namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The card that opens a titled story: the chapter's number, the title and a line beneath it.</summary>
public static class TitleCard
{
    public const float Seconds = 4;

    private const string Lines = "UI_chapter/UI_chapter/chapter_txt_0";
    private const int DaysInEndlessChapter = 10;

    private static string LanguageSuffix => CommonService.language == MainLanguage.CN ? "_cn" : "_en";

    private static int Chapter =>
        CommonService.IsEndLess()
            ? (CommonService.BasicData.f_Date + DaysInEndlessChapter - 1) / DaysInEndlessChapter
            : CommonService.GetChapterPosition().Chapter;

    public static string GetDataNum() => $"chapter_{Chapter:00}{LanguageSuffix}";

    public static string GetStoryTitle(BG_Story info) => info.f_StoryTitle?.value + LanguageSuffix;

    public static string GetStoryTitleContent(BG_Story info) => info.f_TitleContent?.value + LanguageSuffix;

    /// <summary>The card takes itself out of sight again.</summary>
    public static void Show(Node card, BG_Story story)
    {
        card.Active = false;
        Fill(card.Get($"{Lines}1"), GetDataNum(), Chapter > 0 ? GameText.Get("TitleCardChapter", Chapter) : "");
        Fill(card.Get($"{Lines}2"), GetStoryTitle(story), Words(story.f_StoryTitle));
        Fill(card.Get($"{Lines}3"), GetStoryTitleContent(story), Words(story.f_TitleContent));
        card.Active = true;
    }

    /// <summary>A line is lettered by hand where the pack has a picture for it, and set in type otherwise.</summary>
    private static void Fill(Node line, string picture, string words)
    {
        var lettering = line.Get<Image>();
        lettering.Sprite = AssetStore.Find<Sprite>(picture);
        lettering.Enabled = lettering.Sprite is not null;
        line.Get<Text>("Text").Value = lettering.Enabled ? "" : words;
    }

    private static string Words(MyLocalizationString? title) =>
        TextKey.Parse(title?.value) is var (table, key) ? Localizer.Get(table, key) : "";
}
