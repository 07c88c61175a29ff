namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Why a walk through a conversation went no further.</summary>
public enum WalkEnd
{
    Arrived,
    Menu,
    End,
}

/// <summary>Runs ahead through a conversation. Scripts run as they would, but no line is shown or announced.</summary>
public static class ConversationWalk
{
    /// <summary>The most links that one walk follows.</summary>
    public const int Budget = 100;

    /// <param name="isGoal">Asked of every state on the way, the first included.</param>
    /// <returns>A walk that runs out of budget counts as having reached the end.</returns>
    public static (WalkEnd Why, ConversationState State) From(ConversationState state, Predicate<DialogueEntry> isGoal)
    {
        for (var links = 0; links < Budget; links++)
        {
            if (isGoal(state.Entry))
                return (WalkEnd.Arrived, state);
            if (state.Next is not { } next)
                return (state.IsMenuNext ? WalkEnd.Menu : WalkEnd.End, state);
            state = ConversationController.BuildState(next.Destination);
        }

        Log.Error("出问题");
        return (WalkEnd.End, state);
    }
}
