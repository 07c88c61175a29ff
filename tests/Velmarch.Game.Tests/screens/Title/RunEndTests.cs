/*
 * Checks the report that closes a campaign, from the arithmetic of levels to the timing of its
 * animation and the state found after a restart. The first two tests need only data and texts; the
 * others call EndCampaign, which starts a run, fixes its rates and counts, and opens the report.
 * The row counts and the +255 expected later follow from the numbers set there, so they must
 * change together.
 */
using Quenbrook.Velmarch.Game.Project.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

public sealed class RunEndTests : TitleTest
{
    private static BG_MainRoleLevel Hero => CommonService.GetMainRoleLevel(CommonService.GetMainRole());

    [Theory]
    [InlineData(3, 40, 150, 4, 90, 30)]
    [InlineData(3, 40, 59, 3, 99, 1)]
    [InlineData(9, 0, 350, 10, 250, 0)]
    [InlineData(10, 250, 80, 10, 0, 0)]
    public void ExperienceRaisesTheLevelUpToTheTop(
        int level,
        int exp,
        int earned,
        int newLevel,
        int newExp,
        int missing
    )
    {
        var (hero, curve) = (BG_MainRoleLevel.NewEntity(), BG_MainRoleLevelUp.NewEntity());
        (hero.f_RoleLevel, hero.f_RoleExp, curve.f_MaxLevel) = (level, exp, 10);
        curve.f_LevelExp = new()
        {
            [3] = 100,
            [4] = 120,
            [9] = 100,
            [10] = 100,
        };

        // Level 3 with 40 points earns 150: 190 less the 100 of level 3 leaves 90 at level 4, 30
        // short of its 120. From level 9 the surplus of 250 is kept on reaching the top, while a
        // hero already there ends with 0; nothing is missing in either case.
        var gain = HeroProgress.Of(hero, curve, earned);
        Assert.Equal((newLevel, newExp, missing), (gain.Level, gain.Exp, gain.ExpToNextLevel));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void TheReportCountsEachRankOfQuestUnderTheNameThatTheMapGivesIt(string language)
    {
        var locale = Locale.Find(language)!;
        // Quest ranks count from 1 and deeds from 0, so rank 1 is compared with Deed0 and rank 5
        // with Deed4.
        foreach (var level in Enumerable.Range(1, 5))
        {
            var rank = Localizer.TryGetIn(locale, "Language", $"zhuxianrenwu{level}")!;
            var deed = Localizer.TryGetIn(locale, "RunEnd", $"Deed{level - 1}")!;
            Assert.StartsWith(rank, deed, StringComparison.OrdinalIgnoreCase);
        }
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(12.6f)]
    [InlineData(null)]
    public void TheReportEndsTheSameWheneverItIsSkipped(float? skipAfter)
    {
        EndCampaign();
        // A skip at 1.2 seconds falls in the first row and one at 12.6 while the bar runs;
        // unskipped, the report takes about 15.4 seconds, which 18 covers.
        if (skipAfter is { } seconds)
            Driver.Wait(seconds).Click("black").Wait(0.5f);
        else
            Driver.Wait(18);

        var rows = NodeQuery.All("Profits/Profit*").ToList();
        Assert.Equal(["2", "1", "3", "2"], rows.Select(row => row.Get<Text>("Image/Text (1)").Value));
        // Measured in row widths, four rows side by side and centred on zero lie at -1.5 to 1.5.
        Assert.Equal([-1.5f, -0.5f, 0.5f, 1.5f], rows.Select(row => row.AnchoredPosition.X / row.Size.X));
        Assert.Equal("+255", DigitsIn("Exp/maskView"));
        Assert.Equal($"+{Hero.f_RoleLevel - 1}", DigitsIn("Medal/maskView"));
        Assert.True(Driver.CanClick("sure"));
    }

    [Fact]
    public void TheTotalsComeInAfterTheLastRowAndTheConfirmButtonAfterTheBar()
    {
        EndCampaign();
        var (frame, starts) = (0, new List<float>());
        foreach (var part in (string[])["difficulty/result", "Exp/lastExp", "Image (1)"])
        {
            // The frame count runs on from part to part, so the starts share one clock. A part
            // that stays invisible stops the loop at 20 seconds, which fails the checks below
            // instead of hanging the test.
            for (; Alpha(part) == 0 && frame < 20 * Clock.FramesPerSecond; frame++)
                Driver.Frames(1);
            starts.Add((float)frame / Clock.FramesPerSecond);
        }

        // Four rows take 1 + 4 × 2.3 seconds; with a level gained the bar takes 4.7, and the button follows 0.5 later.
        Assert.InRange(starts[0], 10.2f - 0.2f, 10.2f + 0.2f);
        Assert.Equal([4.7f, 5.2f], starts.Skip(1).Select(start => MathF.Round(start - starts[0], 1)));
    }

    [Fact]
    public void TheOutcomeIsSavedOnceBeforeTheReportPlays()
    {
        EndCampaign();
        var level = Hero.f_RoleLevel;
        Get<UIManager>().ShowPermanent();

        Game.Restart().EnterTitle();
        Assert.Equal((level, level - 1), (Hero.f_RoleLevel, Account.f_MedalNum));
        Assert.Equal(GameDifficulty.Hard, Account.f_MaxDifficulty);
        Assert.False(Driver.Sees("ContinueGameBtn") || Driver.Sees("EndlessBtn/Lock"));
    }

    [Fact]
    public void TheThankYouLetterIsPutAwayByItsOwnButton()
    {
        EndCampaign();
        var letter = Driver.Get("SingleGameEndUI").Get("THankLetterUI");
        letter.Active = true;

        Driver.Click("THankLetterUI/Close");

        Assert.False(letter.Active);
    }

    /// <summary>Opens the report on a run that is worth (20 + 30 + 90 + 30) × 1.5.</summary>
    private void EndCampaign()
    {
        Driver.NewRun();
        var rates = CommonService.GameConfig.f_Experience!.Single(row =>
            row.f_Difficulty == Account.f_DefaultDifficulty
        );
        (rates.f_Easypoint, rates.f_Hardmedal, rates.f_Eventspoint, rates.f_Multiple) = (10, 30, 15, 1.5f);
        StatisticsService.curGame!.f_AccomplishQuestCountByLevel = new()
        {
            [1] = 2,
            [3] = 1,
            [0] = 3,
        };
        StatisticsService.curGame.f_AccomplishEventCount = 2;
        Driver.OpenOverlay(UIConst.UIName.SingleGameEndUI, true);
    }

    private float Alpha(string path) => Driver.Get($"SingleGameEndUI/BKimage/{path}").Get<Graphic>().Alpha;

    /// <summary>
    /// Takes only the active labels at height 15 and sorts them by horizontal position, so the
    /// number read does not depend on other labels or on the order of the children.
    /// </summary>
    private string DigitsIn(string odometer) =>
        string.Concat(
            Driver
                .Get(odometer)
                .Children.Where(label => label is { Active: true, AnchoredPosition.Y: 15 })
                .OrderBy(label => label.AnchoredPosition.X)
                .Select(label => label.Get<Text>().Value)
        );
}
