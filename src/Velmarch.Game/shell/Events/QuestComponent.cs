namespace Quenbrook.Velmarch.Game.Project.Components;

/// <summary>The camp that winning the current quest favours, and the place that it then holds.</summary>
public sealed class QuestComponent(Camp camp, int id) : IComponent
{
    public Camp FavourCamp { get; set; } = camp;
    public int MapID { get; set; } = id;
}
