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
        .. StoryScreen.RootScene.Get($"{UIManager.UIRoot}/SaveNotices").Children.Select(node => new NoticeUnit(node)),
    ];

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

    /// <summary>One of these waits for each notice. Whichever finds a unit free takes the oldest.</summary>
    private async Task ShowInTurn()
    {
        await scene.Until(() =>
            UIManager.Data.TopUI.Length > 0 && !IsLogoUp && !_loadingCover.Active && _units.Any(unit => unit.IsFree)
        );
        if (_waiting.TryDequeue(out var notice))
            await _units.First(unit => unit.IsFree).Show(notice, scene);
    }
}
