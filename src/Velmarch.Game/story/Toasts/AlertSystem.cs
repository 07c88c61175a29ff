using Quenbrook.Velmarch.Game.Project.Social;

namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>
/// Toasts over every scene: those that replace each other, those that wait their turn, and achievements. They stand
/// in one column under the HUD, below any save notice that shows: a queued toast at its top, a fading one under a
/// queued one that shows. An achievement waits for both to end and gives way to one that comes, so that toasts never
/// pile up over what a screen shows at its top.
/// </summary>
public sealed class AlertSystem(AchievementService achievementService, Lifetime scene)
    : IEventSystem<AlertEvents>,
        IEventSystem<StopAlert>,
        IEventSystem<LanguageChangeEvent>
{
    private const string AchievementSound = "AchievementComplete";

    private readonly AlertUnit _fade = FindUnit("AlertFade", "BG/Text");
    private readonly AlertUnit _pop = FindUnit("AlertPop", "BG/Text");
    private readonly AlertUnit _achievement = FindUnit("AlertAchievement", "BG/Alert");

    /// <summary>Where an achievement stands instead when its own place would cover a part kept clear, such as a node
    /// of a map that the player may press next.</summary>
    private readonly Node _aside = StoryScreen.RootScene.Get($"{UIManager.UIRoot}/AlertSystem/AchievementAside");

    private readonly Vector2 _home = StoryScreen
        .RootScene.Get($"{UIManager.UIRoot}/AlertSystem/AlertAchievement")
        .AnchoredPosition;

    /// <summary>Where the achievement that shows was stood, its own place or aside.</summary>
    private Vector2 _standing;

    /// <summary>Lies above the toasts while a scene changes. An achievement waits for it to lift, so as to be seen,
    /// and for a dialog whose ribbon it would cover to close.</summary>
    private readonly Node _loadingCover = StoryScreen.RootScene.Get($"{UIManager.UIRoot}/LoadingImg");

    /// <summary>The save notices. An achievement waits for any that stands where it would.</summary>
    private readonly IReadOnlyList<Node> _notices = [.. StoryScreen.RootScene.Get(SaveNoticeBoard.Column).Children];

    private readonly Queue<AlertEvents> alertEventsQueue = [];
    private readonly Queue<AlertEvents> achievementQueue = [];

    /// <summary>The achievement that the unit shows or showed last.</summary>
    private BG_AchievementConfig? _showing;

    /// <summary>Achievements that gave way once and wait to play again: they have been told of already.</summary>
    private readonly HashSet<AlertEvents> _withdrawn = new(ReferenceEqualityComparer.Instance);

    public void Process(AlertEvents eventData)
    {
        switch (eventData)
        {
            case { type: AlertType.Fade }:
                var top = _pop.isOver ? ColumnTop() : _popBottom - Gap;
                _fade.FitTo(eventData.Message, RoomAt(_fade, top));
                StandAt(_fade, ClearTop(_fade, top));
                _fade.Show(eventData.Message, eventData.MessageCompletedCallBack);
                _fadesShown++;
                if (!eventData.isStory)
                    GiveWayToDialogs(_fadesShown).Forget();
                break;
            case { type: AlertType.Queue }:
                alertEventsQueue.Enqueue(eventData);
                if (_pop.isOver)
                    _fade.CutOff();
                PlayInTurn().Forget();
                break;
            case { type: AlertType.Achievement, achievement: { } achievement }:
                achievementQueue.Enqueue(eventData);
                PlayAchievementInTurn().Forget();
                if (CommonService.IsFreedom() && CommonService.GetPlayerBasicData() is { } run)
                    run.f_Achievement = [.. run.f_Achievement ?? [], achievement];
                break;
            default:
                throw new ArgumentException($"A toast of kind {eventData.type} cannot be shown.");
        }
    }

    /// <summary>Toasts on screen play to their end; those that wait are dropped, callbacks and all.</summary>
    public void Process(StopAlert eventData)
    {
        alertEventsQueue.Clear();
        achievementQueue.Clear();
        _withdrawn.Clear();
    }

    /// <summary>An achievement that shows is written again in the language chosen meanwhile.</summary>
    public void Process(LanguageChangeEvent eventData)
    {
        if (!_achievement.isOver && _showing is { } shown)
            _achievement.Rewrite(Describe(shown));
    }

    private Rect Plate => _achievement.Node.Get("BG").ScreenRect();

    /// <summary>The plate's rectangle were the achievement to stand there. The toasts' units are screen pixels.</summary>
    private Rect PlateAt(Vector2 place)
    {
        var shift = place - _achievement.Node.AnchoredPosition;
        return Plate with { X = Plate.X + shift.X, Y = Plate.Y + shift.Y };
    }

    /// <summary>Neither the loading cover, a save notice nor a marked part of a screen, as a dialog's ribbon, is where
    /// it would stand.</summary>
    private bool CanShowAchievement() =>
        _pop.isOver
        && _fade.isOver
        && !_loadingCover.Active
        && !_notices.Any(notice => notice.Active && notice.ScreenRect().Overlaps(PlateAt(_home)))
        && !ToastsWait.AnyUnder(PlateAt(_home));

    /// <summary>
    /// Its own place, unless a part kept clear lies there: then the nearest place level with it, under the HUD, that
    /// covers none, as past a map's next node; else aside, if that covers none.
    /// </summary>
    private Vector2 ClearPlace()
    {
        var home = PlateAt(_home);
        if (KeepClear.IsClear(home))
            return _home;
        KeepClear.Places(_parts, static part => part.Find<KeepClear>() is { LabelsOnly: false, Scenery: false });
        var along = StayOnScreen.WayOff(home, home with { X = 0, Width = Screen.Width }, _parts);
        if (along != Vector2.Zero)
            return _home + along;
        return KeepClear.IsClear(PlateAt(_aside.AnchoredPosition)) ? _aside.AnchoredPosition : _home;
    }

    /// <summary>The parts that toasts keep clear of, asked again into one list.</summary>
    private readonly List<Rect> _parts = [];

    /// <summary>
    /// A dialog opened under a showing achievement has it withdraw and wait, to play again whole once the dialog has
    /// closed; a part kept clear that comes under it, as the map is dragged, has it play again where it covers none.
    /// </summary>
    private bool MustGiveWay() =>
        !_pop.isOver
        || !_fade.isOver
        || ToastsWait.AnyUnder(Plate)
        || (!KeepClear.IsClear(PlateAt(_standing)) && ClearPlace() != _standing);

    /// <summary>Counts the fading toasts shown, so that each one's watch knows when another has taken its plate.</summary>
    private int _fadesShown;

    /// <summary>
    /// A fading toast, as a refusal, speaks of the screen it was shown over: a dialog that opens over that screen
    /// afterwards, as a pile's list over a battle, takes it down. One shown over a dialog already open stays, and so
    /// does a story's caption, which the story waits for.
    /// </summary>
    private async Task GiveWayToDialogs(int showing)
    {
        HashSet<ToastsWait> open = [.. ToastsWait.Shown()];
        await scene.Until(() =>
            _fade.isOver || _fadesShown != showing || ToastsWait.Shown().Any(mark => !open.Contains(mark))
        );
        if (!_fade.isOver && _fadesShown == showing)
            _fade.CutOff();
    }

    /// <summary>Screen pixels between two toasts of the column, or a toast and a save notice.</summary>
    private const float Gap = 8;

    /// <summary>
    /// The top of the column, as the toasts place themselves from the top of the screen: under the HUD, where an
    /// achievement's plate stands at its own place, and under the save notices that show.
    /// </summary>
    private float ColumnTop()
    {
        var top = _home.Y + _achievement.Node.Get("BG").Size.Y / 2;
        foreach (var notice in _notices)
        {
            if (notice.Active)
                top = Math.Min(top, notice.ScreenRect().Bottom - Screen.Height - Gap);
        }
        return top;
    }

    /// <summary>How low on the screen, from its bottom, a toast's plate may step to stand clear of what is kept clear.</summary>
    private const float LowestTop = Screen.Height / 3f;

    /// <summary>
    /// The top itself where the toast's plate covers no part kept clear there, the names and medallions of a map too;
    /// else the highest place down the column, above the screen's lowest third, that covers none and no place's picture
    /// either, or failing that none but the pictures; the top where there is no such place.
    /// </summary>
    private float ClearTop(AlertUnit unit, float top)
    {
        var plate = unit.Node.Get("BG");
        var at = new Rect(plate.ScreenRect().X, Screen.Height + top - plate.Size.Y, plate.Size.X, plate.Size.Y);
        var open = Rect.FromCorners(new(at.Left, LowestTop), new(at.Right, at.Top));
        KeepClear.Places(_parts);
        if (!_parts.Exists(part => part.Overlaps(at)))
            return top;
        // A step past names would otherwise land on a place's picture, as on the one a story's caption names.
        KeepClear.Places(_parts, static _ => true);
        var way = StayOnScreen.WayOff(at, open, _parts);
        if (way == Vector2.Zero)
        {
            KeepClear.Places(_parts);
            way = StayOnScreen.WayOff(at, open, _parts);
        }
        return top + way.Y;
    }

    /// <summary>
    /// How wide the toast's plate may stand about its middle, its top there, and cover no part kept clear, as the
    /// intentions over a battle's figures on either side of the round's pennant.
    /// </summary>
    private float RoomAt(AlertUnit unit, float top)
    {
        var plate = unit.Node.Get("BG");
        var middle = plate.ScreenRect().Center.X;
        var (low, high) = (Screen.Height + top - plate.Size.Y, Screen.Height + top);
        var half = Screen.Width / 2f;
        KeepClear.Places(_parts);
        foreach (var part in _parts.Where(part => part.Top > low && part.Bottom < high))
            half = Math.Min(half, Math.Max(0, Math.Max(part.Left - middle, middle - part.Right) - Gap));
        return 2 * half;
    }

    /// <summary>Where the queued toast's plate ends at its place in the column, whatever its motion does meanwhile.</summary>
    private float _popBottom;

    /// <summary>Stands the toast's plate with its top there, and gives where its plate ends.</summary>
    private static float StandAt(AlertUnit unit, float top)
    {
        var height = unit.Node.Get("BG").Size.Y;
        unit.Node.AnchoredPosition = unit.Node.AnchoredPosition with { Y = top - height / 2 };
        return top - height;
    }

    private static AlertUnit FindUnit(string name, string messagePath) =>
        new(StoryScreen.RootScene.Get($"{UIManager.UIRoot}/AlertSystem/{name}"), messagePath);

    /// <summary>One of these waits for each queued toast. Whichever finds the unit free takes the oldest.</summary>
    private async Task PlayInTurn()
    {
        await scene.Until(() => _pop.isOver);
        if (!alertEventsQueue.TryDequeue(out var toast))
            return;
        _popBottom = StandAt(_pop, ClearTop(_pop, ColumnTop()));
        if (!_fade.isOver) // came while this one waited for its frame
            StandAt(_fade, ClearTop(_fade, _popBottom - Gap));
        _pop.Show(toast.Message, toast.MessageCompletedCallBack);
    }

    /// <summary>One of these waits for each achievement, as for a queued toast, and watches it while it shows.</summary>
    private async Task PlayAchievementInTurn()
    {
        await scene.Until(() => _achievement.isOver && CanShowAchievement());
        if (!achievementQueue.TryDequeue(out var toast))
            return;
        _achievement.Node.AnchoredPosition = _standing = ClearPlace();
        PlayAchievement(toast, again: _withdrawn.Remove(toast));
        await scene.Until(() => _achievement.isOver || MustGiveWay());
        if (_achievement.isOver)
            return;

        _achievement.Withdraw();
        _withdrawn.Add(toast);
        var later = achievementQueue.ToList();
        achievementQueue.Clear();
        foreach (var waiting in later.Prepend(toast))
            achievementQueue.Enqueue(waiting);
        PlayAchievementInTurn().Forget();
    }

    /// <param name="again">It gave way once, and has been told of already.</param>
    private void PlayAchievement(AlertEvents toast, bool again)
    {
        if (toast.achievement is not { } achievement)
            return;
        _showing = achievement;
        _achievement.Node.Get<Image>("BG/Icon").Sprite = achievement.f_Icon;
        _achievement.Show(Describe(achievement), toast.MessageCompletedCallBack);
        AudioManager.Instance.PlaySound(AchievementSound);
        if (achievement.f_AchievementType == AchievementType.Story && !again)
            SocialAchi.Send(nameof(SocialAchi.UnlockStoryAchi), achievement);
    }

    /// <summary>Writes the achievement's name, and gives its description.</summary>
    private string Describe(BG_AchievementConfig achievement)
    {
        var name = CommonService.AbbreviationString(achievement.f_Name?.LocalizedValue ?? "", isStory: false);
        _achievement.Node.Get<Text>("BG/Text/Name").Value = name;
        return achievementService.GetDescribe(achievement, out _, needTime: false);
    }
}
