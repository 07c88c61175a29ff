namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Where the starter of a conversation hangs its listeners. They last until the next conversation starts.</summary>
public interface TalkInterface
{
    void AddStartListener(Action<Node?> listener);

    /// <summary>Hears of each line before it is displayed, blank ones included.</summary>
    void AddSublineListener(Action<Subtitle> listener);

    void AddFinishedListener(Action<Node?> listener);

    void AddResponseMenu(Action<IReadOnlyList<Response>> listener);

    void AddSublieneEndListener(Action<Subtitle> listener);

    /// <summary>Removes all of a show's line-end listeners, whichever is named.</summary>
    void RemoveStoryShowSublieneEndListener(Action<Subtitle>? listener);

    /// <summary>Hears of each line's end after the ordinary listeners.</summary>
    void AddStoryShowSublieneEndListener(Action<Subtitle> listener);
}
