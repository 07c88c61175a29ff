namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>One place on the notice board: it brings a notice up, holds it for its reading time, and takes it down.</summary>
internal sealed class NoticeUnit
{
    private readonly FeedbackPlayer _sequence;
    private readonly Text _message;
    private bool _isClicked;

    public NoticeUnit(Node node)
    {
        (Node, _sequence, _message) = (node, node.Get<FeedbackPlayer>(), node.Get<Text>("Text"));
        node.Get<Button>().Clicked.AddListener(() => _isClicked = true);
    }

    public Node Node { get; }

    public bool IsFree => !Node.Active;

    /// <summary>The notice on it, until it has gone.</summary>
    public SaveNotice? Shown { get; private set; }

    public async Task Show(SaveNotice notice, Lifetime scene)
    {
        (Shown, _isClicked, Node.Active) = (notice, false, true);
        _message.Follow(() => notice.Message);
        _sequence.Reset();
        _sequence.Play();
        // A player who has paused the game reads at the same pace.
        var framesLeft = (int)MathF.Ceiling(ReadingTime.Of(notice.Message) * Clock.FramesPerSecond);
        await scene.Until(() => _isClicked || --framesLeft <= 0);
        _sequence.Play();
        await scene.While(() => _sequence.IsPlaying);
        (Shown, Node.Active) = (null, false);
    }
}
