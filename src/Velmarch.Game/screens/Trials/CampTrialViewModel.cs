/*
 * Shows the clerk's trials or battlefields and starts the chosen one as an event's story. OnEnable
 * reads the kind of list from the argument and fills the matching entries. A press goes through
 * Offer, which asks for confirmation, to ActiveClerkStory, which hides the screen, sets the
 * stage's event and publishes the story. When the story ends, a callback brings the screen back if
 * it still exists.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

public sealed class CampTrialModel : ModelBase
{
    public const int Trials = 1;
    public const int Battlefields = 2;

    public int ShowUIType { get; set; }
}

public sealed class CampTrialView(Node root) : ViewBase(root)
{
    public Image CharacterDesign { get; } = root.Get<Image>("CharacterDesign");
    public ScrollView ScrollRect { get; } = root.Get<ScrollView>("BGImage/ScrollView");
    public ScrollView ScrollRect2 { get; } = root.Get<ScrollView>("BGImage/ScrollView2");
    public Button CloseButton { get; } = root.Get<Button>("BtnReturn");
    public CommMessage ConfirmMessage { get; } = root.Get<CommMessage>("Confirm");

    public ReusedItems<CampTrialData> Trials { get; } =
        new(root.Get("BGImage/ScrollView/Viewport/Group"), UIConst.MapPrefabConst.CampTrailEntity);
    public ReusedItems<CampTrialData> Battlefields { get; } =
        new(root.Get("BGImage/ScrollView2/Viewport/Group"), UIConst.MapPrefabConst.CampTrailEntity);
}

/// <summary>The clerk's lists of special fights. Each is started as the story of an event.</summary>
public sealed class CampTrialViewModel(StoryService stories, AchievementService achievements)
    : ViewModelBase<CampTrialModel, CampTrialView>(UIConst.UIName.CampTrailUI)
{
    internal static readonly Illustration Clerk = new("Uncle", Place: new(-366, -78), EuropePlace: new(-416, -45));

    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.CloseButton, () => UI.RemovePermanentTopUI(UIName));
        WhileAlive.On<RefreshRoleSprite>(() => Clerk.ShowOn(View.CharacterDesign));
    }

    protected override void OnEnable()
    {
        Model.ShowUIType = Arg<int>(0);
        // Any argument other than Trials (1) shows the battlefields.
        SetupTrialStoryList(Model.ShowUIType == CampTrialModel.Trials);
        Events.Command(StatusEvent.HideBackBtn);
        View.ConfirmMessage.Node.Active = false;
        View.ScrollRect.ScrollToTop();
        // Draws the clerk through the handler bound in SetupModel, so opening the screen and a
        // later refresh take the same path.
        Events.Publish<RefreshRoleSprite>();
    }

    private void SetupTrialStoryList(bool showsTrials)
    {
        var config = CommonService.GameConfig;
        View.ScrollRect.Node.Active = showsTrials;
        View.ScrollRect2.Node.Active = !showsTrials;

        var list = showsTrials ? View.Trials : View.Battlefields;
        // A missing configuration list counts as empty. Index() numbers the rows from 0, and that
        // number becomes the entry's TrialIndex.
        if (showsTrials)
            list.Fill(
                (config.f_TrialsConfiguration ?? []).Index(),
                (entry, row) => entry.SetTrialData(row.Item, row.Index)
            );
        else
            list.Fill(
                (config.f_BattleFieldEvents ?? []).Index(),
                (entry, row) => entry.SetTrialData(row.Item, row.Index)
            );

        // The click passes the entry, not its event, so Offer reads whatever the entry holds at
        // the moment of the press.
        foreach (var entry in list.InUse)
            WhileShown.OnClick(entry.TrialButton, () => Offer(entry));
    }

    private void Offer(CampTrialData entry)
    {
        // Locked and empty entries have a null Event, so a press on them asks nothing.
        if (entry.Event is { } fight)
            View.ConfirmMessage.Ask(GameText.Get("Trial_Confirm", entry.BossText.Value), () => ActiveClerkStory(fight));
    }

    private void ActiveClerkStory(BG_Events fight)
    {
        var screen = View.View;
        screen.Active = false;
        // The stage and the trial event are set before SideStory is published, so its handlers
        // find the fight in place.
        CommonService.Stage.f_CurEvent = fight;
        CommonService.SetTrialEvent(fight);
        // Registered before the story is published, so that it is in place however soon the story
        // ends.
        stories.AddEventEndCallBack(() =>
        {
            // A story that leads to its battle takes this screen away with the world.
            if (!screen.IsDoomed)
                screen.Active = true;
            achievements.UnlockedAchievement();
        });
        Events.Publish(new SideStory { Event = fight });
    }
}
