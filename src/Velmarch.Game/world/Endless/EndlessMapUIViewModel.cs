/*
 * Draws the player's endless chapter on a fixed set of node widgets and lets an open node be
 * picked for battle. UpdateAllBuilding turns the saved rows into a new EndlessTrail and repaints
 * each widget from it; it runs at setup and again on each MapUIEvents heard while the map is
 * shown. Clicks, the camera's first look and the quest panel then work from Model.Trail, so the
 * trail has to be rebuilt before any of them can see a change in the save.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

public sealed class EndlessMapUIModel : ModelBase
{
    /// <summary>
    /// Replaced whole at each repaint, never edited in place. The empty one it starts with has no
    /// Focus and no nodes to click.
    /// </summary>
    public EndlessTrail Trail { get; set; } = new([]);
    /// <summary>
    /// A repaint does not clear the pick, so it may be a row that the trail was built from earlier.
    /// </summary>
    public BG_EndlessBattle? Selected { get; set; }
    /// <summary>
    /// Holds back the InMap stories on the first showing; OnEnable clears it once it has been
    /// tested.
    /// </summary>
    public bool IsFirstInMap { get; set; } = true;
}

/// <summary>The map of one endless chapter: nine columns of nodes, climbed from the bottom to the boss.</summary>
public sealed partial class EndlessMapUIViewModel(
    SaveLoadService saves,
    TeachingService teaching,
    StoryService stories,
    AchievementService achievements
) : ViewModelBase<EndlessMapUIModel, EndlessMapUIView>(UIConst.UIName.EndlessMapUI)
{
    private const string OpeningTalk = "Challenge";

    /// <summary>The HUD covers the top 128 pixels: a node is brought to the middle of the map that shows under it.</summary>
    private const float UnderTheHud = 64;

    /// <summary>
    /// These subscriptions hang on WhileAlive, not WhileShown, since a request to show the map must
    /// also be heard while it is hidden.
    /// </summary>
    protected override void SetupModel()
    {
        UpdateAllBuilding();
        foreach (var (cell, widget) in View.EndlessNodes)
            WhileAlive.OnClick(widget.StageBtn, () => OnEndlessNodeClick(cell));
        WhileAlive.On<StoryControlMapEvent>(control => View.Drag.InStroy = control.isStory);
        WhileAlive.On<ShowEndlessMapUIEvent>(ShowEndlessMapUI);
        WhileAlive.On<StartEndlessTalk>(StartOpeningTalk);
    }

    protected override void SetupEvents()
    {
        base.SetupEvents();
        WhileShown.On<MapUIEvents>(() =>
        {
            // Repaint first, then raise the flag: whoever waits for it may count on the new trail
            // and widgets.
            UpdateAllBuilding();
            CommonService.Stage.f_MapRefreshCompleted = true;
        });
        WhileShown.OnClick(View.QuestPanel.GotoBattleBtn, ClickEndlessBattle);
        WhileShown.On<BuildingDisplay>(display => View.Stage.Active = display.IsShow);

        // This map has no places for a story to look at, so the story may go straight on.
        WhileShown.On<StoryCameraMoveEvent>(move => move.onCompleted?.Invoke());

        // The panel is written as a node is picked, and a language chosen meanwhile writes it again.
        WhileShown.On<LanguageChangeEvent>(() =>
        {
            if (Model.Selected is { } picked && View.QuestPanel.IsOpen)
                View.QuestPanel.Preview(picked, BackdropOf(picked));
        });
    }

    protected override void OnEnable()
    {
        View.QuestPanel.QuestPanelControl(false);
        WorldMusic.Play();
        Tell(StatusEvent.Update);
        Tell(StatusEvent.HideBackBtn);
        // Asked before the stories start, so that the map that a story begins on is saved.
        saves.AutoSaveAtFrameEnd();
        if (!Model.IsFirstInMap)
            Events.Publish(new StartStory { triggerPoint = StoryTriggerPoint.InMap });
        Model.IsFirstInMap = false;
        // Nothing in OnEnable rebuilds the trail, so this looks at the one left by SetupModel or
        // by the last MapUIEvents.
        LookAhead();
        achievements.UnlockedAchievement();
    }

    private void UpdateAllBuilding()
    {
        var player = CommonService.Player;
        var layout = player.f_EndlessCampIndex;
        // An index outside the table gives no line at all. With three layouts, 0 to 2 are drawn,
        // while -1 and 3 leave the sprite null and the image disabled.
        View.EndlessLine.Sprite =
            layout >= 0 && layout < BG_EndlessCamps.CountEntities ? BG_EndlessCamps.GetEntity(layout).f_LineMap : null;
        View.EndlessLine.Enabled = View.EndlessLine.Sprite is not null;

        // Rows at a position without a widget are dropped here, because WidgetOf looks positions
        // up unchecked. A player without saved rows gets an empty trail, which hides all the
        // nodes.
        var trail = Model.Trail = new(
            (player.f_EndlessBattle ?? []).Where(node => View.EndlessNodes.ContainsKey(node.f_Position))
        );
        foreach (var (cell, widget) in View.EndlessNodes)
            widget.NodeObject.Active = trail.Nodes.Any(node => node.f_Position == cell);
        var set = View.View.Find<PictureSet>();
        foreach (var node in trail.Nodes)
        {
            WidgetOf(node).Show(node.f_Map, trail.StateOf(node), trail.CanSelect(node));
            if (set is not null)
                WidgetOf(node).Reserve(set, node.f_Map);
        }
        // A chapter whose boss has no picture, or that has no boss, keeps the legend's present
        // sprite.
        if (trail.Nodes.FirstOrDefault(node => node.f_LevelType == LevelType.Boss)?.f_Map?.f_Res is { } boss)
        {
            View.BossLegend.Sprite = boss;
            set?.ReserveFor(View.BossLegend, [boss]);
        }
        View.Drag.InitData(View.Stage.Children, Events, teaching);
        View.Drag.AddMapNode(View.EndlessLine.Node);
    }

    private void LookAhead()
    {
        // With no node completed, the last listed open node of column 1 wins over the boss, though
        // both are drawn open. Without a focus the map stays where it is.
        if (Model.Trail.Focus is { } next)
            View.Drag.MoveTo(
                WidgetOf(next).NodeObject.LocalPosition + new Vector2(0, UnderTheHud),
                isBubble: true,
                isInit: false
            );
    }

    private void OnEndlessNodeClick(Vector2 cell)
    {
        // Being drawn open is not enough. A boss whose f_PreNodes are all still undone has the
        // state EbsNormal, yet CanSelect refuses it and the click does nothing.
        if (
            Model.Trail.Nodes.FirstOrDefault(node => node.f_Position == cell) is not { } clicked
            || !Model.Trail.CanSelect(clicked)
        )
            return;
        Model.Selected = clicked;
        foreach (var (other, widget) in View.EndlessNodes)
            widget.Selected.Active = other == cell;
        View.QuestPanel.QuestPanelControl(true);
        View.QuestPanel.Preview(clicked, BackdropOf(clicked));
    }

    private void ShowEndlessMapUI(ShowEndlessMapUIEvent request)
    {
        View.View.Active = request.Show;
        if (request.Show)
            Tell(StatusEvent.HideBackBtn);
    }

    private void StartOpeningTalk()
    {
        if (!CommonService.IsEndLess() || BG_Story.FindEntity(row => row.f_Conversation == OpeningTalk) is not { } talk)
            return;
        Events.Publish<RefreshRoleName>();
        Events.Publish(new StoryShowPreview { story = talk });
        Events.Publish(new HideTop { isEndless = true });
    }

    /// <summary>
    /// Requires a node from Model.Trail, whose positions were checked against the widgets when it
    /// was built.
    /// </summary>
    private EndNodeInfo WidgetOf(BG_EndlessBattle node) => View.EndlessNodes[node.f_Position];

    private void Tell(StatusEvent command) => Events.Publish(new StatusEventClass { statusEvent = command });
}
