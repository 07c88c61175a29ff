using Quenbrook.Velmarch.Game.Project.Social;

namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>Toasts over every scene: those that replace each other, those that wait their turn, and achievements.</summary>
public sealed class AlertSystem(AchievementService achievementService, Lifetime scene)
    : IEventSystem<AlertEvents>,
        IEventSystem<StopAlert>
{
    private const string AchievementSound = "AchievementComplete";

    private readonly AlertUnit _fade = FindUnit("AlertFade", "BG/Text");
    private readonly AlertUnit _pop = FindUnit("AlertPop", "BG/Text");
    private readonly AlertUnit _achievement = FindUnit("AlertAchievement", "BG/Alert");

    /// <summary>Lies above the toasts while a scene changes. An achievement waits for it to lift, so as to be seen,
    /// and for a dialog whose ribbon it would cover to close.</summary>
    private readonly Node _loadingCover = StoryScreen.RootScene.Get($"{UIManager.UIRoot}/LoadingImg");

    /// <summary>A save notice that stands where an achievement would. The achievement waits for it to go.</summary>
    private readonly Node _lowerNotice = StoryScreen.RootScene.Get(SaveNoticeBoard.LowerNotice);

    private readonly Queue<AlertEvents> alertEventsQueue = [];
    private readonly Queue<AlertEvents> achievementQueue = [];

    public void Process(AlertEvents eventData)
    {
        switch (eventData)
        {
            case { type: AlertType.Fade }:
                _fade.Show(eventData.Message, eventData.MessageCompletedCallBack);
                break;
            case { type: AlertType.Queue }:
                alertEventsQueue.Enqueue(eventData);
                if (_pop.isOver)
                    _fade.CutOff();
                PlayInTurn(_pop, alertEventsQueue, toast => _pop.Show(toast.Message, toast.MessageCompletedCallBack))
                    .Forget();
                break;
            case { type: AlertType.Achievement, achievement: { } achievement }:
                achievementQueue.Enqueue(eventData);
                PlayInTurn(_achievement, achievementQueue, PlayAchievement, CanShowAchievement).Forget();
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
    }

    /// <summary>Neither the loading cover, a save notice nor a marked part of a screen, as a dialog's ribbon, is where
    /// it would stand.</summary>
    private bool CanShowAchievement() =>
        !_loadingCover.Active && !_lowerNotice.Active && !ToastsWait.AnyUnder(_achievement.Node.Get("BG").ScreenRect());

    private static AlertUnit FindUnit(string name, string messagePath) =>
        new(StoryScreen.RootScene.Get($"{UIManager.UIRoot}/AlertSystem/{name}"), messagePath);

    /// <summary>One of these waits for each request. Whichever finds the unit free takes the oldest.</summary>
    private async Task PlayInTurn(
        AlertUnit unit,
        Queue<AlertEvents> waiting,
        Action<AlertEvents> show,
        Func<bool>? canBeSeen = null
    )
    {
        await scene.Until(() => unit.isOver && (canBeSeen?.Invoke() ?? true));
        if (waiting.TryDequeue(out var toast))
            show(toast);
    }

    private void PlayAchievement(AlertEvents toast)
    {
        if (toast.achievement is not { } achievement)
            return;
        var name = CommonService.AbbreviationString(achievement.f_Name?.LocalizedValue ?? "", isStory: false);
        _achievement.Node.Get<Image>("BG/Icon").Sprite = achievement.f_Icon;
        _achievement.Node.Get<Text>("BG/Text/Name").Value = name;
        _achievement.Show(
            achievementService.GetDescribe(achievement, out _, needTime: false),
            toast.MessageCompletedCallBack
        );
        AudioManager.Instance.PlaySound(AchievementSound);
        if (achievement.f_AchievementType == AchievementType.Story)
            SocialAchi.Send(nameof(SocialAchi.UnlockStoryAchi), achievement);
    }
}
