namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Shows a scene's tutorial panels one after the other, loading a few ahead.</summary>
public sealed class TeachingService : IService
{
    private const int PanelsLoadedAhead = 4;
    private const float FirstPanelGrace = 2;
    private const int LastTutorialDate = 3;

    private readonly AddressableAssetPool addressableAssetPool;
    private readonly Node uiCanvas;

    /// <summary>Blocks input during scripted steps.</summary>
    private readonly Node eventPanel;

    private readonly List<string> teachingNameList = [];

    /// <summary>The loaded panels; the first is the one shown, or the next to be.</summary>
    private readonly List<Node> teachingList = [];

    /// <summary>The name that each loaded panel was loaded by.</summary>
    private readonly Dictionary<Node, string> panelNames = [];

    /// <summary>The next name to load.</summary>
    private int pointer;

    /// <summary>The loads of the current sequence under way.</summary>
    private int loading;

    /// <summary>Every panel loaded was passed over, so the next to load shows at once.</summary>
    private bool showWhenLoaded;

    /// <summary>Counts the sequences registered, so that a panel loaded for a replaced one never joins its successor.</summary>
    private int sequence;

    /// <summary>
    /// The lessons closed since the camp was entered, which join the run's record only once it is left: a run saved
    /// in the camp is continued on the map, where the camp's lessons would pass unseen, so it meets them again from
    /// the one that leads in. Null outside the camp.
    /// </summary>
    private List<string>? metInCamp;

    public TeachingService(AddressableAssetPool addressableAssetPool)
    {
        this.addressableAssetPool = addressableAssetPool;
        uiCanvas = SceneTree.Get("UICanvas");
        eventPanel = uiCanvas.Get("EventPanel");
        eventPanel.Active = false;
    }

    /// <summary>A sequence is registered and not yet used up.</summary>
    public bool IsHasTeaching { get; private set; }

    /// <summary>A panel is showing.</summary>
    public bool IsInTeaching { get; private set; }

    public bool isPause { get; private set; }

    private static bool AreTutorialsOn => CommonService.systemData.f_TeachingEnable;

    public void TeachingRegister(List<string>? list)
    {
        if (AreTutorialsOn)
            Register(list ?? []);
    }

    /// <summary>Registers the free mode's one panel, which the tutorial switch does not affect.</summary>
    public void TeachingRegister_Free(string str) => Register([str]);

    public async Task StartTeaching()
    {
        if (!CommonService.IsFreedom() && !(CommonService.IsNormal() && AreTutorialsOn))
            return;

        if (teachingList.Count == 0)
            await uiCanvas.Delay(FirstPanelGrace);
        if (teachingList.Count > 0)
            ShowFirstPanel();
    }

    public void Next()
    {
        if (!CommonService.IsFreedom() && (!AreTutorialsOn || isPause))
            return;

        if (IsInTeaching)
            HideNowTeaching();

        if (teachingList.Count == 0)
        {
            // Lessons passed faster than the next ones load: the next shows as its load completes.
            IsInTeaching = false;
            IsHasTeaching = showWhenLoaded = loading > 0;
            return;
        }

        ShowFirstPanel();
        if (pointer < teachingNameList.Count)
            LoadNextPanel().Forget();
    }

    /// <summary>Closes the panel. The last one of the last tutorial day switches tutorials off.</summary>
    public void HideNowTeaching()
    {
        if (teachingList is not [var panel, ..])
            return;

        if (IsLastPanel && CommonService.GetPlayerBasicData()?.f_Date == LastTutorialDate)
            CommonService.systemData.f_TeachingEnable = false;

        if (panelNames.Remove(panel, out var name))
            MarkDone([name]);
        panel.Active = false;
        panel.Destroy();
        teachingList.RemoveAt(0);
        IsInTeaching = false;
    }

    /// <summary>Records a step that a lesson may ask for, so that the lesson is passed over when it comes.</summary>
    public void StepTaken(LessonStep step) => Record(Done, [step.ToString()]);

    /// <summary>The camp opens from the map: the lessons closed from now on wait for it to be left.</summary>
    public void EnterCamp() => metInCamp ??= [];

    /// <summary>The camp is left: the lessons met there are done.</summary>
    public void LeaveCamp()
    {
        if (metInCamp is { } met)
            Record(Done, met);
        metInCamp = null;
    }

    /// <summary>A step recorded as taken; a hire shows in the run's own list of hires, in saves older than the record too.</summary>
    private static bool IsTaken(LessonStep step) =>
        Done.Contains(step.ToString())
        || step == LessonStep.Hire && CommonService.GetPlayer()?.f_RecruitMate is [_, ..];

    /// <summary>The one panel left is the last registered, and not merely the last loaded so far.</summary>
    private bool IsLastPanel => teachingList.Count == 1 && loading == 0 && pointer == teachingNameList.Count;

    /// <summary>Blocks input for some milliseconds, or with 0 until something else lifts the block.</summary>
    public async Task ShowEventPanel(int time)
    {
        eventPanel.Active = true;
        if (time == 0)
            return;

        await uiCanvas.Delay(time / 1000f);
        eventPanel.Active = false;
    }

    public void Pause() => isPause = true;

    public void ReStart() => isPause = false;

    public void ClearData()
    {
        ForgetSequence();
        metInCamp = null;
        IsHasTeaching = IsInTeaching = isPause = false;
        eventPanel.Active = false;
    }

    /// <summary>
    /// For a run left, for the title or to be entered afresh: its panels go, the one up not done, and the rest of the
    /// sequence is forgotten.
    /// </summary>
    public void LeaveRun()
    {
        ReleasePanels();
        ClearData();
    }

    /// <summary>
    /// For a battle with no lessons of its own: the map's go, not done, but for those met in the camp, and the map
    /// registers them again once it is back. Up over the battle, if hidden, each card played would close one unseen
    /// and hold the player's hand for seconds.
    /// </summary>
    public void PutAside()
    {
        LeaveCamp();
        LeaveRun();
    }

    /// <summary>Closes the panel showing, if any, and forgets the rest of the sequence, which counts as done.</summary>
    public void Abandon()
    {
        if (IsInTeaching)
            HideNowTeaching();
        MarkDone(teachingNameList);
        // Skipped in the camp, they stay skipped however the run is continued.
        LeaveCamp();
        ReleasePanels();
        ClearData();
    }

    /// <summary>
    /// The lessons that the run has shown and closed, or skipped: a scene that registers its lessons again, as the map
    /// does after every battle and the battle does in each of the day's battles, shows only those not yet done. The
    /// run's row keeps them, so that they stay done across a save and a load, and another run begins with none.
    /// </summary>
    private static List<string> Done => CommonService.GetPlayer() is { } run ? run.f_LessonsDone ??= [] : [];

    private void MarkDone(IEnumerable<string> names) => Record(metInCamp ?? Done, names);

    private static void Record(List<string> into, IEnumerable<string> names)
    {
        var done = Done;
        into.AddRange(names.Where(name => !done.Contains(name) && !into.Contains(name)).Distinct());
    }

    private void Register(List<string> names)
    {
        if (CommonService.IsEndLess())
            return;

        // A sequence is registered as a battle or the world is entered, out of the camp.
        LeaveCamp();
        ReleasePanels();
        ForgetSequence();
        // A lesson of the sequence replaced, as the map's that holds its quests' clicks while a battle begins, no longer holds.
        isPause = false;
        var left = names.FindAll(name => !Done.Contains(name));
        if (left.Count == 0)
            return;
        IsHasTeaching = true;
        teachingNameList.AddRange(left);
        while (pointer < Math.Min(left.Count, PanelsLoadedAhead))
            LoadNextPanel().Forget();
    }

    /// <summary>
    /// The panels loaded go, not done, with the sequence that a new one replaces or that its run or battle ends: on the
    /// canvas that outlives the scenes, the one up would stand on over what follows and come again with its own name,
    /// and those loaded ahead would stay there hidden for the rest of the game.
    /// </summary>
    private void ReleasePanels()
    {
        foreach (var panel in teachingList)
        {
            panel.Active = false;
            panel.Destroy();
        }
        teachingList.Clear();
        panelNames.Clear();
        IsInTeaching = false;
    }

    /// <summary>Only the lists let go of the panels made so far: those not released first stay with the canvas.</summary>
    private void ForgetSequence()
    {
        teachingList.Clear();
        panelNames.Clear();
        teachingNameList.Clear();
        pointer = loading = 0;
        showWhenLoaded = false;
        sequence++;
    }

    private async Task LoadNextPanel()
    {
        var (of, name) = (sequence, teachingNameList[pointer++]);
        loading++;
        Node panel;
        try
        {
            panel = await addressableAssetPool.TakeFor(uiCanvas, name, uiCanvas);
        }
        finally
        {
            if (of == sequence)
                loading--;
        }
        panel.Active = false;
        if (of != sequence)
        {
            panel.Destroy();
            return;
        }
        teachingList.Add(panel);
        panelNames[panel] = name;
        if (showWhenLoaded)
        {
            showWhenLoaded = false;
            ShowFirstPanel();
            // A panel shown loads the next, as in Next: else lessons passed one after another drain what is loaded
            // ahead, and the sequence ends with lessons left.
            if (pointer < teachingNameList.Count)
                LoadNextPanel().Forget();
        }
    }

    /// <summary>Shows the first panel whose step the run has not taken yet; the others are done without showing.</summary>
    private void ShowFirstPanel()
    {
        while (teachingList is [var passed, ..] && passed.Find<LessonGuide>()?.Step is { } step && IsTaken(step))
        {
            teachingList.RemoveAt(0);
            if (panelNames.Remove(passed, out var name))
                MarkDone([name]);
            passed.Destroy();
            if (pointer < teachingNameList.Count)
                LoadNextPanel().Forget();
        }

        if (teachingList is not [var panel, ..])
        {
            // Every panel loaded was passed over: the next one shows as its load completes, or the sequence is used up.
            IsInTeaching = false;
            IsHasTeaching = showWhenLoaded = loading > 0;
            return;
        }
        panel.BringToFront();
        panel.Active = true;
        panel.Find<FeedbackPlayer>()?.Play();
        IsInTeaching = true;
    }
}
