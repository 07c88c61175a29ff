namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class LessonGuideTests : WorldTest
{
    private static TeachingService Teaching => Get<TeachingService>();

    /// <summary>The map of day 2 with tutorials on, and the day's lessons from the given one.</summary>
    private void OnSecondDayFrom(string first)
    {
        OnMap(date: 2, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        var all = Enumerable.Range(1, 12).Select(step => $"Day02_{step}").ToList();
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
}
