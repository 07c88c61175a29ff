namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>The widget for one kind of toast, and the callback of the toast that it is showing.</summary>
internal sealed class AlertUnit
{
    private readonly FeedbackPlayer _sequence;
    private readonly Text Message;
    private Action? _completed;

    public AlertUnit(Node node, string messagePath)
    {
        (Node, _sequence, Message) = (node, node.Get<FeedbackPlayer>(), node.Get<Text>(messagePath));
        _sequence.Completed.AddListener(CutOff);
    }

    public Node Node { get; }

    /// <summary>True while it is free.</summary>
    public bool isOver => !Node.Active;

    public void Show(string? message, Action? completed)
    {
        var replaced = _completed;
        (Message.Value, _completed, Node.Active) = (message, completed, true);
        _sequence.Play();
        Run(replaced);
    }

    /// <summary>Takes the toast down. Whoever waits for it goes on as if it had run its course.</summary>
    public void CutOff()
    {
        var completed = _completed;
        (_completed, Node.Active) = (null, false);
        Run(completed);
    }

    /// <summary>Takes the toast down to be shown again later: whoever waits for it goes on waiting.</summary>
    public void Withdraw() => (_completed, Node.Active) = (null, false);

    private static void Run(Action? callback)
    {
        if (callback is not null)
            Log.Guard(callback);
    }
}
