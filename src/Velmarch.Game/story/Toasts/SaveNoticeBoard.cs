namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>
/// Stands the save notices one under another. What a start finds comes while the logo plays, so a notice waits until
/// a screen is up for the player to act on, past the logo and any loading cover, and then stays until it has been read
/// or is clicked away. More than the board holds wait their turn.
/// </summary>
public sealed class SaveNoticeBoard(Lifetime scene) : IEventSystem<SaveNotice>
{
    private readonly Node _loadingCover = StoryScreen.RootScene.Get($"{UIManager.UIRoot}/LoadingImg");

    private readonly NoticeUnit[] _units =
    [
        .. StoryScreen.RootScene.Get(Column).Children.Select(node => new NoticeUnit(node)),
    ];

    /// <summary>May stand across a notice, as under the battle's pennant: the one waits while the other shows.</summary>
    private readonly Node _achievement = StoryScreen.RootScene.Get($"{UIManager.UIRoot}/AlertSystem/AlertAchievement");

    /// <summary>The node whose children are the notices.</summary>
    public static string Column => $"{UIManager.UIRoot}/SaveNotices";

    private readonly Queue<SaveNotice> _waiting = [];

    /// <summary>
    /// A notice that stands or waits already is not told again: each read of a damaged file that could not be moved
    /// finds it anew.
    /// </summary>
    public void Process(SaveNotice notice)
    {
        var message = notice.Message;
        if (_waiting.Any(waiting => waiting.Message == message) || _units.Any(unit => unit.Shown?.Message == message))
            return;
        _waiting.Enqueue(notice);
        ShowInTurn().Forget();
    }

    private static bool IsLogoUp => SceneTree.FindScene(SceneConst.SceneName.LogoScene) is not null;

    /// <summary>
    /// A screen is pushed, as the mode choice and the title are, or one lies under the others, as in battle; and it
    /// shows, set up a frame after it was asked for, so that the notices stand where it has them stand.
    /// </summary>
    private static bool IsScreenUp =>
        (UIManager.Data.TopUI is [_, ..] top && IsShown(top)) || UIManager.Data.PermanentBottomUI.Any(IsShown);

    private static bool IsShown(string screen) =>
        UIManager.instance?.GetUI(screen)?.Find<ViewComponent>()?.View is { ActiveInHierarchy: true };

    /// <summary>One of these waits for each notice. Whichever finds a unit free takes the oldest.</summary>
    private async Task ShowInTurn()
    {
        await scene.Until(() => IsScreenUp && !IsLogoUp && !_loadingCover.Active && FreeUnit() is not null);
        if (_waiting.TryDequeue(out var notice))
            await FreeUnit()!.Show(notice, scene);
    }

    private NoticeUnit? FreeUnit() =>
        _units
            .Take(NoticesStand.Current?.Holds ?? _units.Length)
            .FirstOrDefault(unit =>
                unit.IsFree
                && !(_achievement.Active && _achievement.Get("BG").ScreenRect().Overlaps(unit.Node.ScreenRect()))
            );
}
