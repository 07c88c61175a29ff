namespace Quenbrook.Velmarch.Workbench.Driving;

public sealed partial class Driver
{
    /// <summary>How long a target may stay hidden, covered or disabled, as while its screen slides in.</summary>
    private const float ClickPatience = 8;
    private const int DragFrames = 12;

    public Driver Click(string path) => Click(Reach(path));

    public Driver Click(Node node) => Click(Reach(node));

    public Driver Click(Vector2 point, PointerButton button = PointerButton.Left) =>
        MoveTo(point).Press(button).Release(button);

    public Driver Hover(string path) => MoveTo(Reach(path));

    public Driver Drag(string from, string to) => Drag(Reach(from), Aim.MiddleOf(Get(to)));

    public Driver Drag(Vector2 from, Vector2 to) => MoveTo(from).Press().GlideTo(to).Release();

    public Driver MoveTo(Vector2 point) => Feed(() => game.MovePointer(point));

    /// <summary>Moves over several frames, so that what lies on the way is entered and left.</summary>
    public Driver GlideTo(Vector2 point)
    {
        var start = Pointer.Position;
        for (var frame = 1; frame <= DragFrames; frame++)
            MoveTo(Vector2.Lerp(start, point, (float)frame / DragFrames));
        return Frames(1);
    }

    public Driver Press(PointerButton button = PointerButton.Left) => Feed(() => game.SetButton(button, true));

    public Driver Release(PointerButton button = PointerButton.Left) => Feed(() => game.SetButton(button, false));

    /// <summary>Away from the player is positive.</summary>
    public Driver Wheel(float notches) => Feed(() => InputFeed.TurnWheel(notches));

    public Driver Type(string text) => Feed(() => InputFeed.Type(text));

    public Driver Tap(Key key) => Feed(() => InputFeed.Press(key)).Feed(() => InputFeed.Release(key));

    /// <summary>Waits until the pointer can land on it, and gives the point.</summary>
    public Vector2 Reach(string path) => Reach(() => NodeQuery.All(path), path);

    /// <inheritdoc cref="Reach(string)"/>
    public Vector2 Reach(Node node) => Reach(() => [node], node.Path);

    private Vector2 Reach(Func<IEnumerable<Node>> candidates, string name)
    {
        Note($"point at {name}");
        Node? target = null;
        Vector2? point = null;

        // The pointer follows a target that is still moving, and presses once it has come to rest under it.
        bool IsUnderPointer()
        {
            var before = point;
            (target, point) = candidates()
                .Select(node => (node, Point: Aim.At(node)))
                .FirstOrDefault(found => found.Point is not null);
            return point is { } now && before is { } then && Vector2.Distance(now, then) < 2;
        }

        Await(
            IsUnderPointer,
            () => $"'{name}' could be clicked: {Obstacle(target ?? candidates().FirstOrDefault())}",
            ClickPatience
        );
        return point!.Value;
    }

    private static string Obstacle(Node? node) =>
        node is null ? "nothing active matches"
        : Aim.At(node) is null ? Aim.WhyNot(node)
        : "it keeps moving";

    private Driver Feed(Action input)
    {
        input();
        return Frames(1);
    }
}
