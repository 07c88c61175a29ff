namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>The widget for one kind of toast, and the callback of the toast that it is showing.</summary>
internal sealed class AlertUnit
{
    private readonly FeedbackPlayer _sequence;
    private readonly Text Message;
    private Action? _completed;

    /// <summary>The plate's size as laid out: the widest it stands, and the least height.</summary>
    private readonly Vector2 _laidOut;

    /// <summary>The plate's room about its words, as laid out.</summary>
    private readonly Vector2 _margins;

    public AlertUnit(Node node, string messagePath)
    {
        (Node, _sequence, Message) = (node, node.Get<FeedbackPlayer>(), node.Get<Text>(messagePath));
        _sequence.Completed.AddListener(CutOff);
        _laidOut = Message.Node.Parent!.Size;
        _margins = _laidOut - Message.Node.Size;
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

    /// <summary>Writes the message anew, as in another language, and lets the toast run on.</summary>
    public void Rewrite(string? message) => Message.Value = message;

    /// <summary>
    /// Gives the plate the width of the message and its margins, no wider than laid out, so that a short toast leaves
    /// in view what stands to either side of it, as the figures' intentions in a battle. Where that is more than
    /// <paramref name="room"/>, the message wraps within the room on two lines, the plate as tall as they are, unless
    /// it would need more.
    /// </summary>
    public void FitTo(string? message, float room)
    {
        Message.Value = message;
        var fitted = Math.Min(_laidOut.X, Message.PreferredWidth + _margins.X);
        Resize(fitted, _laidOut.Y);
        if (room >= fitted || room <= _margins.X)
            return;
        var oneLine = Message.PreferredHeight;
        Resize(room, _laidOut.Y);
        var wrapped = Message.PreferredHeight;
        if (wrapped <= 2.5f * oneLine)
            Resize(room, Math.Max(_laidOut.Y, wrapped + _margins.Y));
        else
            Resize(fitted, _laidOut.Y);
    }

    private void Resize(float width, float height) => Message.Node.Parent!.Size = new(width, height);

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
