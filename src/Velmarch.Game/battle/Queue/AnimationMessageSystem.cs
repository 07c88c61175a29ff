namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>The presentation queue: plays the steps that the rules have run ahead of, one after another.</summary>
public sealed class AnimationMessageSystem(EventBus events)
    : IEventSystem<AnimationMessage>,
        IEventSystem<AnimationComplete>,
        IManualSystem
{
    private readonly Queue<AnimationMessage> _waiting = [];

    /// <summary>The steps that have started and not completed, the newest last.</summary>
    private readonly List<AnimationMessage> _playing = [];

    static AnimationMessageSystem() => Statics.OnReset(ResetShared);

    /// <summary>A step is running or waiting.</summary>
    public static bool IsPlaying { get; private set; }

    /// <summary>Tells the round loop what to do when the queue runs empty.</summary>
    public static RoundMarker Marker { get; set; }

    public void StartSystem() => ResetShared();

    public void StopSystem() => ResetShared();

    public void Process(AnimationMessage message)
    {
        _waiting.Enqueue(message);
        Dispatch();
    }

    public void Process(AnimationComplete message)
    {
        if (_playing.Count == 0)
            Log.Error("A step of the presentation queue was completed while none was playing.");
        else
            Complete(_playing.Count - 1);
    }

    private void Complete(int step)
    {
        _playing.RemoveAt(step);
        if (_playing.Count > 0)
            return;
        if (_waiting.Count > 0)
        {
            Dispatch();
            return;
        }

        // Cleared first, since whoever hears of the finish may queue the next step.
        IsPlaying = false;
        events.Publish<AnimationQueueFinish>();
    }

    private void Dispatch()
    {
        while (_waiting.TryPeek(out var head) && head.Type == AnimationMsgType.Asynchronization)
            PlayNext();
        if (_waiting.Count > 0 && _playing.Count == 0)
            PlayNext();
    }

    private void PlayNext()
    {
        var step = _waiting.Dequeue();
        IsPlaying = true;
        _playing.Add(step);
        try
        {
            step.AnimateCallBack();
        }
        catch (Exception exception)
        {
            Log.Error("A step of the presentation queue failed", exception);
            if (_playing.FindIndex(playing => ReferenceEquals(playing, step)) is >= 0 and var unfinished)
                Complete(unfinished);
        }
    }

    private static void ResetShared() => (IsPlaying, Marker) = (false, RoundMarker.None);
}

public enum RoundMarker
{
    None,

    /// <summary>Partners and enemies are acting; the player's round begins when they have been shown.</summary>
    OtherSide,

    /// <summary>The banner of the player's round is queued.</summary>
    PlayerAnnounced,

    /// <summary>The player may play.</summary>
    PlayerTurn,
}
