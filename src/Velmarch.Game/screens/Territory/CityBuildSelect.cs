namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The ring of actions around the selected building.</summary>
public sealed class CityBuildSelect : Component
{
    public required Button MoveButton { get; set; }
    public required Button UpButton { get; set; }
    public required Button DestroyButton { get; set; }
    public required Button EnterButton { get; set; }

    public void Open(CityBuildEntity plot, CityBuildService city)
    {
        UpButton.Interactable =
            city.GetBuildInfoConfig(plot.BuildType, plot.BuildLevel + 1) is not null
            && plot.BuildLevel < city.GetBuildLevelLimit(plot.BuildType);
        DestroyButton.Interactable = !plot.CanBeEntered;
        EnterButton.Node.Active = plot.CanBeEntered;
        (Node.WorldPosition, Node.Active) = (plot.Node.WorldPosition, true);
    }
}
