/*
 * Checks which chapter picture TitleCard.GetDataNum names for a run mode, a day and a language.
 * The constructor loads a small stage table, and the theory then starts a run, sets day and
 * language, and compares the name.
 */
namespace Quenbrook.Velmarch.Game.Tests.Story;

public sealed class TitleCardTests : GameTest
{
    /// <summary>
    /// The rows stand out of day order, with a Hard row and a row that ends no chapter among them,
    /// so only the Normal chapter ends on days 5, 12 and 20 may count.
    /// </summary>
    public TitleCardTests() =>
        Content(
            """
            BG_StageConfig:
              Third: { f_Dates: 20, f_GameDifficulty: Normal, f_IsChapterEnd: true }
              First: { f_Dates: 5, f_GameDifficulty: Normal, f_IsChapterEnd: true }
              Harder: { f_Dates: 8, f_GameDifficulty: Hard, f_IsChapterEnd: true }
              Second: { f_Dates: 12, f_GameDifficulty: Normal, f_IsChapterEnd: true }
              Plain: { f_Dates: 4, f_GameDifficulty: Normal }
            """
        );

    /// <summary>
    /// Normal day 13 falls to the end on day 20, the third; day 21 has none left and gives 00.
    /// Endless counts tens rounded up, so 21 gives 03.
    /// </summary>
    [Theory]
    [InlineData(GameModel.Normal, 3, MainLanguage.CN, "chapter_01_cn")]
    [InlineData(GameModel.Normal, 12, MainLanguage.EN, "chapter_02_en")]
    [InlineData(GameModel.Normal, 13, MainLanguage.DE, "chapter_03_en")]
    [InlineData(GameModel.Normal, 21, MainLanguage.CN, "chapter_00_cn")]
    [InlineData(GameModel.Endless, 0, MainLanguage.FI, "chapter_00_en")]
    [InlineData(GameModel.Endless, 1, MainLanguage.CN, "chapter_01_cn")]
    [InlineData(GameModel.Endless, 20, MainLanguage.KR, "chapter_02_en")]
    [InlineData(GameModel.Endless, 21, MainLanguage.TW, "chapter_03_en")]
    [InlineData(GameModel.Endless, 100, MainLanguage.CN, "chapter_10_cn")]
    public void The_card_numbers_the_chapter_that_ends_first_on_or_after_the_day(
        GameModel mode,
        int day,
        MainLanguage language,
        string picture
    )
    {
        StartRun(mode);
        CommonService.BasicData.f_Date = day;
        CommonService.SetGameLanguage((int)language);

        Assert.Equal(picture, TitleCard.GetDataNum());
    }
}
