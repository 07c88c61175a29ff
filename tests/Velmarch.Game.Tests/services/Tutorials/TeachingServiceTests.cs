namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class TeachingServiceTests : GameTest
{
    private readonly Node canvas;
    private readonly Node blocker;
    private readonly TeachingService teaching;

    public TeachingServiceTests()
    {
        canvas = new Node("UICanvas");
        blocker = new Node("EventPanel", canvas);
        StartRun();
        Account.f_TeachingEnable = true;
        teaching = Get<TeachingService>();
    }

    private IEnumerable<string> Showing => canvas.Children.Where(node => node.Active).Select(node => node.Name);

    [Fact]
    public void PanelsLoadAheadAndShowOneAtATimeUntilTheLastSwitchesTutorialsOff()
    {
        CommonService.BasicData.f_Date = 3;
        var names = Panels("Step", 6);
        teaching.TeachingRegister(names);
        teaching.StartTeaching().Forget();
        RunSeconds(2.1f);
        Assert.Equal(1 + 4, canvas.Children.Count);

        foreach (var name in names)
        {
            Assert.Equal([name], Showing);
            Assert.True(teaching.IsInTeaching && Account.f_TeachingEnable);
            teaching.Next();
            RunFrames(3);
        }

        Assert.False(teaching.IsHasTeaching || teaching.IsInTeaching || Account.f_TeachingEnable);
    }

    [Fact]
    public void APauseHoldsTheStorysPanelsAndANewSequenceDropsTheOld()
    {
        teaching.TeachingRegister(Panels("Old", 2));
        teaching.TeachingRegister(Panels("New", 2));
        RunFrames(3);

        teaching.Pause();
        teaching.Next();
        Assert.Empty(Showing);
        teaching.ReStart();
        teaching.Next();

        Assert.Equal(["New0"], Showing);
    }

    [Fact]
    public void ForgettingASequenceLeavesItsPanelsWhereTheyAreAndDropsTheLoadsUnderWay()
    {
        teaching.TeachingRegister(Panels("Old", 6));
        teaching.StartTeaching().Forget();
        RunSeconds(2.1f);
        teaching.ClearData();
        Assert.Equal(["Old0"], Showing);
        Assert.Equal(1 + 4, canvas.Children.Count);

        teaching.TeachingRegister(Panels("Half", 2));
        teaching.TeachingRegister(Panels("New", 1));
        RunFrames(3);
        teaching.Next();
        Assert.Equal(["Old0", "New0"], Showing);

        teaching.Abandon();
        Assert.Equal(["Old0"], Showing);
        Assert.False(teaching.IsHasTeaching || teaching.IsInTeaching);
    }

    [Fact]
    public void ALessonDoneOrSkippedIsNotShownAgainInTheRunButANewRunShowsItAll()
    {
        var names = Panels("Day", 4);
        teaching.TeachingRegister(names);
        teaching.StartTeaching().Forget();
        RunSeconds(2.1f);
        teaching.Next();
        teaching.HideNowTeaching();

        teaching.TeachingRegister(names);
        teaching.StartTeaching().Forget();
        RunSeconds(2.1f);
        Assert.Equal(["Day2"], Showing);
        teaching.Abandon();

        teaching.TeachingRegister(names);
        Assert.False(teaching.IsHasTeaching);

        StartRun();
        Account.f_TeachingEnable = true;
        teaching.TeachingRegister(names);
        Assert.True(teaching.IsHasTeaching);
    }

    [Fact]
    public void ALessonDoneBeforeASaveStaysDoneInTheGameThatLoadsIt()
    {
        var battle = Panels("Battle", 3);
        teaching.TeachingRegister(battle);
        teaching.StartTeaching().Forget();
        RunSeconds(2.1f);
        teaching.Next();
        var saved = Repo.Instance.Save();

        Restart();
        Panels("Battle", 3);
        Repo.Instance.Load(saved);
        CommonService.NotifyStateLoaded();
        var fresh = new Node("UICanvas");
        _ = new Node("EventPanel", fresh);
        var teachingAgain = Get<TeachingService>();
        teachingAgain.TeachingRegister(battle);
        teachingAgain.StartTeaching().Forget();
        RunSeconds(2.1f);

        Assert.Equal(["Battle1"], fresh.Children.Where(node => node.Active).Select(node => node.Name));
    }

    [Theory]
    [InlineData(GameModel.Freedom, true)]
    [InlineData(GameModel.Normal, false)]
    [InlineData(GameModel.Endless, false)]
    public void WithTutorialsOffOnlyTheFreeModeShowsItsPanel(GameModel mode, bool shows)
    {
        StartRun(mode);
        Account.f_TeachingEnable = false;

        teaching.TeachingRegister_Free(Panels("Free", 1)[0]);
        RunFrames(3);
        teaching.StartTeaching().Forget();

        Assert.Equal(shows, teaching.IsInTeaching);
    }

    [Fact]
    public void TheEventPanelBlocksForItsTime()
    {
        teaching.ShowEventPanel(1500).Forget();
        RunSeconds(1.4f);
        Assert.True(blocker.Active);
        RunSeconds(0.2f);
        Assert.False(blocker.Active);
    }

    private static List<string> Panels(string stem, int count)
    {
        List<string> names = [.. Enumerable.Range(0, count).Select(number => $"{stem}{number}")];
        names.ForEach(name => ContentFolder.Add($"templates/{name}.yaml", "fill: 0"));
        return names;
    }
}
