/*
 * Takes the player from a figure in the camp to its talk panel, and from there to the screens the
 * panel offers. PressStation stores the conversation as the camp's arguments and opens the panel;
 * OpenPanel makes and wires each panel once, keeps it in Model.Panels and hides its siblings.
 * BackBtnCall undoes this: it hides the panel and empties the stored arguments. The screens open
 * through OpenService or OpenTrials, which also move the tutorial on.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

// Opening and leaving the talk panels, and the stations that lead to other screens.
public sealed partial class CampTeamViewModel
{
    private const int TrialsChecked = 6;

    /// <summary>
    /// Looks at trials 0 to 5 and stops at the first active one.
    /// </summary>
    private static bool CheckAnyTrialActive() =>
        Enumerable
            .Range(0, TrialsChecked)
            .Select(CommonService.FoundTrialEvent)
            .Any(CommonService.CheckTrialActiveByEvents);

    private void PressStation(CampStation station)
    {
        // The clerk has only trials and battlefields to offer, so without an active trial the
        // press ends in a toast, before any state changes.
        if (station.Type == CampType.Clerk && !CheckAnyTrialActive())
        {
            Events.Toast("Tips5");
            return;
        }

        // The draw is random, so it is made once and shared: the stored arguments and the panel
        // opened now must name the same conversation.
        var welcome = station.DrawWelcome();
        UI.GreetInCamp(station.Type, welcome, station.Farewell);
        Events.Command(StatusEvent.HideBackBtn);
        InitCampRootObject(station, welcome);
        UIManager.MainCamera.Enabled = false;
        _tutorial.StationPressed(station.Type);
    }

    /// <summary>
    /// The prices and counts are refreshed at every opening, because a kept panel would still show
    /// those of its last visit.
    /// </summary>
    private void InitCampRootObject(CampStation station, string talkName)
    {
        var panel = OpenPanel(station.Type, () => station.Name);
        if (station.Type == CampType.Doctor)
            SetupDoctorAG(panel);
        if (station.Type == CampType.Tutor)
            UpdateTutorTalkLimit(panel);
        panel.Figure.Greet();
        panel.InitTalkSetting(talkName);
    }

    private TalkView OpenPanel(CampType type, Func<string> speaker)
    {
        // A panel is wired only when it is made. Its handlers last as long as the view model, so
        // wiring it again would run each of them twice per click.
        if (!Model.Panels.TryGetValue(type, out var panel))
            Wire(type, Model.Panels[type] = panel = new(type, View.Root, talks));

        // Panels stay under the root once made, so the others have to be switched off for this one
        // to show alone.
        foreach (var other in View.Root.Children)
            other.Active = other == panel.ViewObject;
        panel.NPCName.Follow(speaker);
        return panel;
    }

    private void Wire(CampType type, TalkView panel)
    {
        WhileAlive.OnClick(panel.BackBtn, () => BackBtnCall(type, panel));
        switch (type)
        {
            case CampType.Doctor:
                Offer(CureOption, () => Cure(panel));
                break;
            case CampType.Mercenary:
                Offer("nBtn", () => OpenPub(RecruitUIModel.Recruiting));
                Offer("btn", OpenRecall);
                break;
            case CampType.Trader:
                Offer("nBtn", () => OpenShop(UIConst.UIName.ShopNormalUI));
                Offer("nBtn1", OpenExclusiveShop);
                // An endless run hides the exclusive shop's option together with its parent node.
                panel.Option("nBtn1").Node.Parent?.Active = !CommonService.IsEndLess();
                break;
            case CampType.Tutor:
                Offer(LimitOption, () => LowerDeckLimit(panel));
                Offer("nBtn2", OpenAdvancement);
                break;
            case CampType.Clerk:
                Offer("Btn", () => OpenTrials(CampTrialModel.Trials));
                Offer("Btn2", () => OpenTrials(CampTrialModel.Battlefields));
                break;
        }

        void Offer(string option, Action handler) => WhileAlive.OnClick(panel.Option(option), handler);
    }

    private void BackBtnCall(CampType type, TalkView panel)
    {
        Events.Command(StatusEvent.ShowBackBtn);
        panel.ViewObject.Active = false;
        // Replaces the arguments PressStation stored, so that the camp's next showing doesn't open
        // this panel again.
        UI.SetUIDatas(UIName, []);
        _tutorial.PanelLeft(type);
        if (type != CampType.Mates || !Model.thisTalkAward)
            return;

        // Cleared before publishing, so one talk gives its award once even if a listener leads
        // back here.
        Model.thisTalkAward = false;
        Events.Publish<GetedTalkAward>();
    }

    private void OpenRecall()
    {
        // With nobody departed there is no one to recall, so a toast takes the place of an empty
        // screen.
        if (Recall.Departed().Count == 0)
            Events.Toast("RecallClickTips");
        else
            OpenPub(RecruitUIModel.Recalling);
    }

    private void OpenExclusiveShop()
    {
        if (CanOpen(UIConst.UIName.ShopExclusiveUI))
            OpenShop(UIConst.UIName.ShopExclusiveUI);
        else
            Events.Toast("ExclusiveShop_ClickTips");
    }

    /// <summary>False for the exclusive shop until a campaign has been played through, so it is not painted ahead.</summary>
    private static bool CanOpen(string screen) =>
        screen != UIConst.UIName.ShopExclusiveUI || CommonService.systemData.f_IsGameOver;

    private void OpenPub(int showType) => OpenService(UIConst.UIName.RecruitUI, [showType], CampLatch.chouchou9);

    private void OpenShop(string shop) => OpenService(shop, null, CampLatch.chouchou8);

    /// <summary>
    /// The tutorial step on show is hidden before the new screen opens over it, and the tutorial
    /// advances only once that screen has been requested.
    /// </summary>
    private void OpenService(string screen, object?[]? datas, CampLatch latch)
    {
        _tutorial.HideShownStep();
        UI.ShowUIWithUIStack(screen, UIStackType.StackUI, datas: datas);
        _tutorial.AdvanceIfRunning(latch);
    }

    /// <summary>
    /// Trials and battlefields share one screen, and showType tells it which of the two to list.
    /// </summary>
    private void OpenTrials(int showType)
    {
        UI.ShowUIWithUIStack(UIConst.UIName.CampTrailUI, UIStackType.PermanentTop, datas: [showType]);
        _tutorial.AdvanceIfRunning(CampLatch.chouchou10);
    }
}
