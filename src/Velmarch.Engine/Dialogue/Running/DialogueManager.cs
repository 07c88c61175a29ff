namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>Runs one conversation at a time.</summary>
public static class DialogueManager
{
    private static long _resumedOnFrame = -1;

    static DialogueManager()
    {
        GameLoop.Add(FramePhase.Update, Step);
        Statics.OnReset(() =>
        {
            (Master, Scripts, Events) = (new(), new(), new());
            (Controller, DefaultUI, LastConversationStarted) = (null, null, null);
            (IsPaused, _resumedOnFrame) = (false, -1);
        });
    }

    public static MasterDatabase Master { get; private set; } = new();
    public static ScriptEnvironment Scripts { get; private set; } = new();

    /// <summary>Replace it to drop every listener; that is safe even while one is being called.</summary>
    public static ConversationEvents Events { get; set; } = new();

    /// <summary>Shows the lines of actors who have no display of their own.</summary>
    public static DialogueUI? DefaultUI { get; set; }

    /// <summary>The running conversation; null when there is none.</summary>
    public static ConversationController? Controller { get; private set; }

    public static ConversationState? CurrentState => Controller?.State;

    public static string? LastConversationStarted { get; private set; }

    /// <summary>One switch for all, which outlasts conversations and has nothing to do with the time scale.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>
    /// Stops the running conversation and starts another. Its first line comes on the next frame, so there is time to
    /// add listeners. An unknown title is logged and starts nothing.
    /// </summary>
    public static void StartConversation(string title, Node? actor = null, Node? conversant = null)
    {
        StopConversation();
        if (Master.FindConversation(title) is not { } conversation)
        {
            Log.Error($"There is no conversation '{title}' in the dialogue databases in use.");
            return;
        }

        LastConversationStarted = title;
        Controller = new(conversation, actor, conversant);
        Events.Started.Invoke(actor);
    }

    public static void StopConversation()
    {
        if (Controller is not { } stopped)
            return;
        Controller = null;
        stopped.Close();
        Events.Ended.Invoke(stopped.Actor);
    }

    public static void Pause() => IsPaused = true;

    /// <summary>What the pause held back follows on the next frame, unless there is another pause by then.</summary>
    public static void Resume()
    {
        if (IsPaused)
            (IsPaused, _resumedOnFrame) = (false, Clock.Frame);
    }

    private static void Step()
    {
        if (!IsPaused && Clock.Frame > _resumedOnFrame)
            Controller?.TakeHeldStep();
    }
}
