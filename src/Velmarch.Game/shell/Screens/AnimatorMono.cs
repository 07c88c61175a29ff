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
        // A second click on a button that is fading away would repeat its action.
        Node.GetOrAdd<CanvasGroup>().Interactable = false;
        PlayIdleAnimsFinished.OnNext(Node);
        Play(CloseState, PlayOutAnimsStarted);
    }

    protected override void OnCreated()
    {
        if (Node.Find<StateAnimator>() is not { } animator)
            return;

        // Screens must come and go while the game is paused.
        animator.Unscaled = true;
        animator.StateEnded.Subscribe(Finish).EndWith(this);
    }

    private void Play(string state, Subject<Node> started)
    {
        _awaited = state;
        started.OnNext(Node);
        if (Node.Find<StateAnimator>() is { } animator && animator.HasState(state))
            animator.Play(state);
        else
            Finish(state);
    }

    private void Finish(string state)
    {
        if (state != _awaited)
            return;
        _awaited = null;
        if (state == OpenState)
        {
            PlayInAnimsFinished.OnNext(Node);
            PlayIdleAnimsStarted.OnNext(Node);
        }
        else
        {
            PlayOutAnimsFinished.OnNext(Node);
        }
    }
}
