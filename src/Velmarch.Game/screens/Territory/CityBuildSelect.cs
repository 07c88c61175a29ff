namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>
/// The frame round the selected building and the row of its actions, which hangs just under the frame. It follows the
/// building as the land moves under it, as when the land settles after the build list: the frame as large as the
/// building is drawn, the actions under it at their size, slid along their line off the stores and the screen's buttons.
/// </summary>
public sealed class CityBuildSelect : Component
{
    public required Button MoveButton { get; set; }
    public required Button UpButton { get; set; }
    public required Button DestroyButton { get; set; }
    public required Button EnterButton { get; set; }
    public required Node Frame { get; set; }

    /// <summary>The row that holds the four buttons.</summary>
    public required Node Actions { get; set; }

    /// <summary>How wide the frame is round a building with a neighbour beside it: its line passes between the two
    /// names, where round a building alone it holds the wider name that is set there.</summary>
    public float FrameWidthBeside { get; set; }

    /// <summary>What draws the land smaller while the build list shows.</summary>
    public required RisesOverList Land { get; set; }

    /// <summary>The screen's own buttons and panels, which the row slides along its line to stand clear of, where
    /// under a building at the land's edge it would cover them and take their clicks.</summary>
    public IReadOnlyList<Node> KeepClearOf { get; set; } = [];

    /// <summary>Between the frame and the row of actions.</summary>
    private const float Gap = 4;

    private CityBuildEntity? _plot;

    /// <summary>Where the parts kept clear stand now.</summary>
    private readonly List<Rect> _parts = [];

    /// <summary>Where the frame stands on a building drawn at its full size, and how large it is round one alone.</summary>
    private (Vector2 At, Vector2 Size) _frame;

    public void Open(CityBuildEntity plot, CityBuildService city)
    {
        UpButton.Interactable =
            city.GetBuildInfoConfig(plot.BuildType, plot.BuildLevel + 1) is not null
            && plot.BuildLevel < city.GetBuildLevelLimit(plot.BuildType);
        DestroyButton.Interactable = !plot.CanBeEntered;
        EnterButton.Node.Active = plot.CanBeEntered;
        // First: the frame's place and size at rest are read as the frame is first shown.
        Node.Active = true;
        _plot = plot;
        Frame.Size = _frame.Size with { X = plot.IsBesideNeighbour ? FrameWidthBeside : _frame.Size.X };
        // The row is measured with Enter shown or hidden.
        LayoutPass.RunNow();
        Follow();
    }

    protected override void OnCreated()
    {
        _frame = (Frame.LocalPosition, Frame.Size);
        Land.Moved += Follow;
    }

    protected override void OnDestroyed() => Land.Moved -= Follow;

    private void Follow()
    {
        if (_plot is null)
            return;
        Node.WorldPosition = _plot.Node.WorldPosition;
        var drawn = Land.Drawn;
        (Frame.LocalPosition, Frame.Scale) = (_frame.At * drawn, new(drawn));
        var frameFoot = (_frame.At.Y - _frame.Size.Y / 2) * drawn;
        Actions.LocalPosition = new(_frame.At.X * drawn, frameFoot - Gap - Actions.Size.Y / 2);
        Actions.LocalPosition += new Vector2(SlideClear(), 0);
    }

    /// <summary>How far across the row must slide off the screen's own parts, in screen pixels; it stands where it is
    /// drawn at rest, since it pops in from smaller.</summary>
    private float SlideClear()
    {
        var row = new Rect(Node.WorldPosition + Actions.LocalPosition - Actions.Size / 2, Actions.Size);
        _parts.Clear();
        _parts.AddRange(KeepClearOf.Where(part => part.ActiveInHierarchy).Select(part => part.ScreenRect()));
        return StayOnScreen.WayOff(row, row with { X = 0, Width = Screen.Width }, _parts).X;
    }
}
