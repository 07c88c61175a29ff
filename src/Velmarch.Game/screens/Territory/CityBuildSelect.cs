namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>
/// The ring of actions around the selected building. It follows the building as the land moves under it, as when the
/// land settles after the build list: the frame as large as the building is drawn, the actions about it at their size.
/// </summary>
public sealed class CityBuildSelect : Component
{
    public required Button MoveButton { get; set; }
    public required Button UpButton { get; set; }
    public required Button DestroyButton { get; set; }
    public required Button EnterButton { get; set; }
    public required Node Frame { get; set; }

    /// <summary>What draws the land smaller while the build list shows.</summary>
    public required RisesOverList Land { get; set; }

    private CityBuildEntity? _plot;

    /// <summary>Where the frame and each action stand round a building drawn at its full size.</summary>
    private (Node Part, Vector2 At)[] _rest = [];

    public void Open(CityBuildEntity plot, CityBuildService city)
    {
        UpButton.Interactable =
            city.GetBuildInfoConfig(plot.BuildType, plot.BuildLevel + 1) is not null
            && plot.BuildLevel < city.GetBuildLevelLimit(plot.BuildType);
        DestroyButton.Interactable = !plot.CanBeEntered;
        EnterButton.Node.Active = plot.CanBeEntered;
        _plot = plot;
        Follow();
        Node.Active = true;
    }

    protected override void OnCreated()
    {
        _rest = [.. Node.Children.Select(part => (part, part.LocalPosition))];
        Land.Moved += Follow;
    }

    protected override void OnDestroyed() => Land.Moved -= Follow;

    private void Follow()
    {
        if (_plot is null)
            return;
        Node.WorldPosition = _plot.Node.WorldPosition;
        var drawn = Land.Drawn;
        foreach (var (part, at) in _rest)
            part.LocalPosition = at * drawn;
        Frame.Scale = new(drawn);
    }
}
