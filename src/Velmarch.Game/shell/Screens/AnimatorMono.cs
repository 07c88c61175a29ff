using R3;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>
/// Gives a screen its opening and closing animations: the states "Open" and "Close" of the animator on its root.
/// </summary>
public sealed class AnimatorMono : Component
{
    private const string OpenState = "Open";
    private const string CloseState = "Close";

    /// <summary>The state whose end has yet to be reported.</summary>
    private string? _awaited;

    public Subject<Node> PlayInAnimsStarted { get; } = new();
    public Subject<Node> PlayInAnimsFinished { get; } = new();
    public Subject<Node> PlayIdleAnimsStarted { get; } = new();
    public Subject<Node> PlayIdleAnimsFinished { get; } = new();
    public Subject<Node> PlayOutAnimsStarted { get; } = new();
    public Subject<Node> PlayOutAnimsFinished { get; } = new();

    /// <summary>Never, so that every showing plays the opening from its start.</summary>
    public bool IsAnimating() => false;

    public void PlayInAnims() => Play(OpenState, PlayInAnimsStarted);

    public void PlayOutAnims()
    {
        PlayIdleAnimsFinished.OnNext(Node);
        Play(CloseState, PlayOutAnimsStarted);
    }

    private void Play(string state, Subject<Node> started)
    {
        _awaited = state;
        started.OnNext(Node);
        Finish();
    }

    private void Finish()
    {
        var state = _awaited;
        _awaited = null;
        if (state == OpenState)
        {
            PlayInAnimsFinished.OnNext(Node);
            PlayIdleAnimsStarted.OnNext(Node);
        }
        else if (state == CloseState)
        {
            PlayOutAnimsFinished.OnNext(Node);
        }
    }
}
