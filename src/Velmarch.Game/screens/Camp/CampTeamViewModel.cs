using Quenbrook.Velmarch.Game.Project.UI;

namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The camp: its stations and the mates round the fire. Its arguments say whose talk panel is open.</summary>
public sealed partial class CampTeamViewModel(
    TalkService talks,
    StoryService stories,
    TeachingService teaching,
    RecoverService recovery,
    CultivateService talents,
    DifficultyService difficulty,
    SaveLoadService saves
) : ViewModelBase<CampTeamModel, CampTeamView>(UIConst.UIName.CampTeamUI)
{
    private const string FireSound = "Campfire";

    /// <summary>The screens that each station's talk leads to.</summary>
    private static readonly Dictionary<CampType, string[]> ScreensOf = new()
    {
        [CampType.Mercenary] = [UIConst.UIName.RecruitUI],
        [CampType.Trader] = [UIConst.UIName.ShopNormalUI, UIConst.UIName.ShopExclusiveUI],
        [CampType.Tutor] = [UIConst.UIName.CampTutorUI],
        [CampType.Clerk] = [UIConst.UIName.CampTrailUI],
    };

    /// <summary>The screens that the camp leads to, the stations' and the band's formation.</summary>
    private static readonly string[] StationScreens =
    [
        .. ScreensOf.Values.SelectMany(screens => screens).Distinct(),
        UIConst.UIName.FormationUI,
    ];

    private readonly CampTutorial _tutorial = new(teaching);

    /// <summary>The pictures of the stations' keepers, held while the camp lasts.</summary>
    private List<Sprite> _keepers = [];

    /// <summary>True when the map is what the player goes back to.</summary>
    private bool IsTopUI =>
        CommonService.IsEndLess()
            ? UI.GetStackTop() is "" or UIConst.UIName.EndlessMapUI
            : UI.GetStackTop() == UIConst.UIName.TaskUI;

    protected override void SetupModel()
    {
        // The scenery by the fire shows once its figures are painted, and holds them while the camp is open.
        View.Background.Node.GetOrAdd<PictureSet>();
        View.Background.Node.Active = true;
        foreach (var station in CampStation.All)
            InitCampView(station);
        foreach (var (slot, visitor) in View.VisitList.Index())
        {
            visitor.ActivePointerEvent(CampRoleBKData.LightOf(View.Background.Visitor(slot)));
            WhileAlive.OnClick(visitor.RoleButton, () => PressVisitor(slot));
        }

        ReadStationsAhead().Forget();
        WhileAlive.On<CampMatesTalkEnd>(() => Model.thisTalkAward = true);
        WhileAlive.On<SideStory>(StepAsideForStory);
        WhileAlive.On<ReturnCamp>(() =>
            Events.Command(
                Model.Panels.Values.Any(panel => panel.ViewObject.Active)
                    ? StatusEvent.HideBackBtn
                    : StatusEvent.ShowBackBtn
            )
        );
    }

    /// <summary>A story that a station starts, as the clerk's battlefields do, is told with no talk panel behind it.</summary>
    private void StepAsideForStory()
    {
        if (!View.View.ActiveInHierarchy)
            return;
        View.Root.Active = false;
        stories.AddEventEndCallBack(() =>
        {
            if (!View.View.IsDoomed)
                View.Root.Active = true;
        });
    }

    /// <summary>
    /// The stations' keepers are found (their figures composed) and their screens' layouts read while the camp is looked
    /// at, a layout a frame, so that neither is all done at once as the camp opens nor as a station does.
    /// </summary>
    private async Task ReadStationsAhead()
    {
        _keepers =
        [
            RecruitUIViewModel.Keeper.Picture,
            CampStoreViewModel.Trader.Picture,
            CampTrialViewModel.Clerk.Picture,
        ];
        foreach (var screen in StationScreens)
        {
            await WhileAlive.NextFrame();
            Template.ReadAhead(screen);
        }
    }

    protected override void OnEnable()
    {
        // A dialog over the camp may have switched the map back on.
        UIManager.MainCamera.Enabled = false;
        foreach (var scenery in View.Scenery)
            scenery.Active = false;
        HideEndlessMap().Forget();
        Events.Command(StatusEvent.ShowBackBtn);
        RestorePanel();
        Events.Publish(new StartStory { triggerPoint = StoryTriggerPoint.InCamp });

        var audio = AudioManager.Instance;
        audio.PlayMusic(AudioConst.MusicConst.CampMusic);
        audio.PlaySound(FireSound, loop: true);
        WhileShown.Lifetime.OnEnd(() => audio.StopSound(FireSound));

        WhenLeftForMap(() => StoryService.AddTeachingCallBack(teaching.Next));
        SetupVisit();
        foreach (var station in CampStation.All)
            View.Station(station.Type).RoleName.Follow(() => station.Name);
        View.Quiet.Active = !View.View.FindAll<CampRoleData>(includeInactive: false).Any();
    }

    protected override void OnDisable()
    {
        WhenLeftForMap(_tutorial.CampLeft);
        base.OnDisable();
    }

    private static bool StandsInCamp(CampStation station) =>
        CommonService.IsNormal()
            ? CommonService.Player.f_CampVisitInfo is null
                || station.IsVisiting(CommonService.Player, CommonService.BasicData.f_Date)
            : station.Type != CampType.Clerk;

    private void InitCampView(CampStation station)
    {
        var (widget, figure) = (View.Station(station.Type), View.Background.Station(station.Type));
        widget.Node.Active = figure.Active = StandsInCamp(station);
        widget.ActivePointerEvent(CampRoleBKData.LightOf(figure));
        WhileAlive.OnClick(widget.RoleButton, () => PressStation(station));
    }

    private void RestorePanel()
    {
        if (Args is not [CampType type, string title, _])
        {
            foreach (var panel in View.Root.Children)
                panel.Active = false;
            return;
        }

        if (type == CampType.Clerk)
            return;
        if (title != "" && CampStation.Of(type) is { } station)
            InitCampRootObject(station, title);
        Events.Command(StatusEvent.HideBackBtn);
    }

    private async Task HideEndlessMap()
    {
        await WhileShown.NextFrame();
        Events.Publish(new ShowEndlessMapUIEvent { Show = false });
    }

    private void WhenLeftForMap(Action action) =>
        UI.SetAfterHideCallBack(
            UIName,
            () =>
            {
                if (IsTopUI)
                    action();
            }
        );
}
