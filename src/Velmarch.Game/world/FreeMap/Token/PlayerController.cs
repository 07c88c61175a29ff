using Quenbrook.Velmarch.Engine.Navigation;

namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>The free mode's token. It walks where it is told, and its steps are all that makes time pass.</summary>
public sealed partial class PlayerController : Component
{
    /// <summary>Nearer than this to a place, the token stands on it.</summary>
    public const float ArrivalDistance = 0.005f;

    /// <summary>Fifty fixed steps of 0.04 day.</summary>
    private const float DaysPerSecond = 2;
    private const float TapReportDelay = 0.3f;

    private Wiring? _wiring;
    private HashSet<int> playStoryDay = [];
    private Vector2 lastPosition;

    /// <summary>A walk has been ordered, and its first step not yet taken.</summary>
    private bool startMoving;

    /// <summary>This walk has not yet asked for a day's stories.</summary>
    private bool IsPlayStory;

    /// <summary>The event that this walk goes to, if any.</summary>
    private EventInfo? cityEventInfo;

    /// <summary>While it is active, the camera follows the token.</summary>
    public required Node follow { get; set; }

    private PathFollower Follower => Node.Get<PathFollower>();

    private Wiring Wired => _wiring ?? throw new InvalidOperationException("The HUD has not set the token up.");

    public void Init(EventBus events, FreeCalendar calendar, RPGGameDataService gameData)
    {
        _wiring = new(events, calendar, gameData);
        var heard = new ScreenScope(Lifetime, events);
        heard.On<FreedomPlayerMove>(order => WalkTo(order.Pos, null));
        heard.On<OnClickCityStartMoving>(order => WalkTo(order.Pos, order.isCityEvent ? order.eventInfo : null));
        heard.On<OnClickCityStopMoving>(() => Follower.CanMove = false);
        heard.On<CalculateCityDistance>(tap => Consider(tap.CityID, tap.Pos));
        heard.On<FreedomPlayerOnClickEventGoTo>(tap => Consider(tap.CityID, tap.Pos));
    }

    /// <summary>The days that a walk there would take; 0 if there is no way. It leaves the current walk alone.</summary>
    public float DaysTo(Vector2 place) => DaysOf(RouteTo(place));

    protected override void OnEnabled() =>
        lastPosition = Node.LocalPosition = CommonService.BasicData.f_CurrentLocation.AsVector2();

    protected override void OnStart()
    {
        var dayStories = BG_Story.FindEntities(story => story is { f_FreeMode: true, f_TriggerDay: not 0 });
        playStoryDay = [.. dayStories.Select(story => story.f_TriggerDay)];
        Animator.States = clips[OnLand];
    }

    protected override void OnFixedUpdate()
    {
        var stride = Node.WorldPosition - lastPosition;
        lastPosition = Node.WorldPosition;
        Animate(stride);
        if (stride == Vector2.Zero)
            return;

        TakeStep();
        if (Follower.Target is { } target && Vector2.Distance(lastPosition, target.WorldPosition) < ArrivalDistance)
            Arrive();
    }

    private void WalkTo(Vector2 place, EventInfo? waiting)
    {
        Aim(place);
        (Follower.CanMove, startMoving, cityEventInfo) = (true, true, waiting);
    }

    /// <summary>Finds the way to a town and leaves it to the map screen to set out. A token on the move turns at once.</summary>
    private async Task Consider(int town, Vector2 place)
    {
        Aim(place);
        await this.Delay(TapReportDelay);
        Wired.Events.Publish(
            new FreedomPlayerOnClickCity
            {
                CityID = town,
                Pos = place,
                _player = Node,
            }
        );
    }

    private void Aim(Vector2 place)
    {
        var route = RouteTo(place);
        Follower.Target?.WorldPosition = place;
        Follower.Follow(route);
        if (!route.Error)
            Wired.Events.Publish(new BroadcastCityDistance { cityDistance = DaysOf(route) });
    }

    private Route RouteTo(Vector2 place) => Node.Get<PathFinder>().Find(Node.WorldPosition, place);

    private float DaysOf(Route route) => route.Length / Follower.Speed * DaysPerSecond;

    private void TakeStep()
    {
        var (events, calendar, _) = Wired;
        if (startMoving)
        {
            events.Publish<PlayerStartMoving>();
            (startMoving, follow.Active, IsPlayStory) = (false, true, true);
        }

        var isRefreshDay = calendar.Step();
        if (IsPlayStory && playStoryDay.Contains(CommonService.GetPlayerCurDay()))
        {
            IsPlayStory = false;
            events.Publish(new StartStory { triggerPoint = StoryTriggerPoint.InMap });
        }
        if (isRefreshDay)
            events.Publish<FreedomRefEvent>();
    }

    private void Arrive()
    {
        var (events, _, gameData) = Wired;
        (Follower.CanMove, startMoving) = (false, false);
        Animate(Vector2.Zero);
        gameData.PlayerPos = Node.WorldPosition;
        CommonService.BasicData.f_CurrentLocation = new(Node.WorldPosition, 0);
        events.Publish<PlayerEndMoving>();

        var reached = cityEventInfo;
        cityEventInfo = null;
        if (reached is null)
            return;

        // The event may have ended on the way, and then has no row.
        foreach (var _ in SavedOffers.RowsOf(CommonService.Stage, reached.Events))
            events.Publish(
                new OnClickCityEndMoving
                {
                    _player = Node,
                    isEndMoving = true,
                    eventInfo = reached,
                }
            );
    }

    private sealed record Wiring(EventBus Events, FreeCalendar Calendar, RPGGameDataService GameData);
}
