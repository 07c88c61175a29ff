using Quenbrook.Velmarch.Game.World.Systems;
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class LessonGuideTests : WorldTest
{
    private static TeachingService Teaching => Get<TeachingService>();

    /// <summary>The map of day 2 with tutorials on, and the day's lessons from the given one.</summary>
    private void OnSecondDayFrom(string first)
    {
        OnMap(date: 2, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        var all = WorldScene.TutorialOf(2);
        Teaching.TeachingRegister(all[all.IndexOf(first)..]);
        Teaching.StartTeaching().Forget();
        Driver.Until($"{first}/Note");
    }

    [Fact]
    public void The_deck_lesson_waits_for_the_deck_to_open_and_goes_when_the_map_is_back()
    {
        OnSecondDayFrom("Day02_6");

        Driver.Click("StatusUI/SkillBtn").Wait(1);

        Assert.True(Driver.Sees("Day02_7/Note"));
        Driver.Click("StatusUI/ExitButton").Until("Day02_8/Note");
    }

    [Fact]
    public void A_deck_opened_before_its_lesson_passes_the_lesson_over()
    {
        OnMap(date: 2, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        LeaveTheDaysLessons();
        Driver.Click("StatusUI/SkillBtn").Wait(1).Click("StatusUI/ExitButton").Wait(1);
        Teaching.TeachingRegister(WorldScene.TutorialOf(2)[5..]);
        Teaching.StartTeaching().Forget();

        Driver.Until("Day02_8/Note");
        Assert.DoesNotContain("Day02_6", Showing);
    }

    [Fact]
    public void A_mate_hired_on_an_earlier_day_passes_the_lessons_on_hiring_over()
    {
        OnMap(date: 3, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        CommonService.Player.f_RecruitMate = [CommonService.BasicData.f_MainRole!];
        LeaveTheDaysLessons();
        Driver.Click("TaskUI/btn-map_Camp").Wait(2);
        Teaching.TeachingRegister(WorldScene.TutorialOf(3)[4..]);
        Teaching.StartTeaching().Forget();
        Driver.Wait(3);

        Assert.Equal(["Day03_8"], Showing);
    }

    [Theory]
    [InlineData(2, "Day02_9", "Doctor")]
    [InlineData(3, "Day03_5", "Mercenary")]
    public void The_frame_holds_the_visitors_name_board_whole(int date, string lesson, string visitor)
    {
        OnMap(date, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        LeaveTheDaysLessons();
        Driver.Click("TaskUI/btn-map_Camp").Wait(2);
        var all = WorldScene.TutorialOf(date);
        Teaching.TeachingRegister(all[all.IndexOf(lesson)..]);
        Teaching.StartTeaching().Forget();
        Driver.Until($"{lesson}/Note").Wait(1);

        var frame = SceneTree.Get($"{lesson}/Focus").ScreenRect();
        var board = SceneTree.Get($"CampTeamUI/{visitor}").Find<CampRoleData>()!.RoleName.Node.Parent!.ScreenRect();
        Assert.True(frame.Contains(board.Min) && frame.Contains(board.Max), $"frame {frame} cuts board {board}");
    }

    /// <summary>Closes the lesson that the map put up, and forgets the others without counting them done.</summary>
    private void LeaveTheDaysLessons()
    {
        Driver.Wait(2.5f);
        Teaching.HideNowTeaching();
        Teaching.ClearData();
    }

    /// <summary>The lessons on the canvas, the one up whether or not its subject is in view.</summary>
    private static IEnumerable<string> Showing =>
        SceneTree
            .Get("UICanvas")
            .Children.Where(panel => panel.Active && panel.Name.StartsWith("Day"))
            .Select(panel => panel.Name);
}
