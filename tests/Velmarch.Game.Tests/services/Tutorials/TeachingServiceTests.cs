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

    /// <summary>Panels passed faster than the next ones load: the sequence waits for them, and the next shows once loaded.</summary>
    [Fact]
    public void PanelsPassedFasterThanTheNextLoadLeaveTheNextToShowOnceLoaded()
    {
        teaching.TeachingRegister(Panels("Step", 6));
        RunFrames(3);

        for (var i = 0; i < 5; i++)
            teaching.Next();
        Assert.Empty(Showing);
        Assert.True(teaching.IsHasTeaching);
        RunFrames(3);

        Assert.Equal(["Step4"], Showing);
        Assert.True(teaching.IsInTeaching);
    }

    /// <summary>A panel that cannot be loaded leaves nothing to wait for: the next call ends the sequence.</summary>
    [Fact]
    public void APanelThatFailsToLoadEndsTheSequenceAtTheNextCall()
    {
        teaching.TeachingRegister([.. Panels("Step", 4), "Unwritten"]);
        RunFrames(3);

        for (var i = 0; i < 5; i++)
            teaching.Next();
        RunFrames(10);
        teaching.Next();

        Assert.False(teaching.IsHasTeaching || teaching.IsInTeaching);
        Assert.NotEmpty(TakeErrors());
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

    /// <summary>
    /// A battle begun while a lesson of the map holds the tutorial still has its own lessons go on by Next, and the
    /// map's lesson goes.
    /// </summary>
    [Fact]
    public void AHoldOfTheSequenceReplacedDoesNotHoldTheNewOne()
    {
        teaching.TeachingRegister(Panels("Map", 2));
        teaching.StartTeaching().Forget();
        RunSeconds(2.1f);
        teaching.Pause();

        teaching.TeachingRegister(Panels("Battle", 2));
        teaching.StartTeaching().Forget();
        RunSeconds(2.1f);
        teaching.Next();
        RunFrames(3);

        Assert.Equal(["Battle1"], Showing);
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

    /// <summary>
    /// A sequence that a new one replaces, or whose run or battle ends, takes with it the panel up and those loaded
    /// ahead, none of them done, rather than leave them on the canvas where no call reaches them.
    /// </summary>
    [Theory]
    [InlineData("a new sequence", new[] { "New0", "New1" })]
    [InlineData("the run left", new string[0])]
    [InlineData("the battle over", new string[0])]
    public void ASequenceEndedTakesItsPanelsWithIt(string end, string[] left)
    {
        teaching.TeachingRegister(Panels("Old", 6));
        teaching.StartTeaching().Forget();
        RunSeconds(2.1f);
        Assert.Equal(1 + 4, canvas.Children.Count);

        if (end == "a new sequence")
            teaching.TeachingRegister(Panels("New", 2));
        else if (end == "the run left")
            teaching.LeaveRun();
        else
            teaching.Abandon();
        RunFrames(3);

        Assert.Equal(["EventPanel", .. left], canvas.Children.Select(node => node.Name));
        Assert.Equal(end == "the battle over", CommonService.Player.f_LessonsDone?.Contains("Old1") == true);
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
    [InlineData(LessonStep.Hire, 1)]
    [InlineData(LessonStep.OpenDeck, 1)]
    [InlineData(LessonStep.Hire, 5)]
    public void ALessonWhoseStepTheRunHasTakenIsPassedOverAndStaysDone(LessonStep step, int lessonsOfTheStep)
    {
        List<string> names = [.. Panels("Map", 1), .. Lessons("Step", lessonsOfTheStep, step), .. Panels("Quest", 1)];
        teaching.TeachingRegister(names);
        teaching.StartTeaching().Forget();
        RunSeconds(2.1f);
        Assert.Equal(["Map0"], Showing);

        if (step == LessonStep.Hire)
            CommonService.Player.f_RecruitMate = [Hero];
        else
            teaching.StepTaken(step);
        teaching.Next();
        RunFrames(3);

        Assert.Equal(["Quest0"], Showing);
        teaching.Next();
        teaching.TeachingRegister(names);
        Assert.False(teaching.IsHasTeaching);
    }

    [Fact]
    public void ALessonWhoseStepIsNotTakenShowsAsBefore()
    {
        teaching.StepTaken(LessonStep.OpenDeck);
        teaching.TeachingRegister(Lessons("Hire", 1, LessonStep.Hire));
        teaching.StartTeaching().Forget();
        RunSeconds(2.1f);

        Assert.Equal(["Hire0"], Showing);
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

    /// <summary>Lessons of the world's screens that ask for a step, about a widget that is not on screen.</summary>
    private static List<string> Lessons(string stem, int count, LessonStep step)
    {
        List<string> names = [.. Enumerable.Range(0, count).Select(number => $"{stem}{number}")];
        var guide = $"LessonGuide: {{ Focus: Focus, Note: Note, Subject: Nowhere, Step: {step} }}";
        names.ForEach(name =>
            ContentFolder.Add($"templates/{name}.yaml", $"fill: 0\n{guide}\n/Focus: {{}}\n/Note: {{}}")
        );
        return names;
    }

    private static List<string> Panels(string stem, int count)
    {
        List<string> names = [.. Enumerable.Range(0, count).Select(number => $"{stem}{number}")];
        names.ForEach(name => ContentFolder.Add($"templates/{name}.yaml", "fill: 0"));
        return names;
    }
}
