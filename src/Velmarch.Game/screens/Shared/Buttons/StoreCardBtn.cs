namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>The colours of a price that the player can, or cannot, pay.</summary>
public sealed class StoreCardBtn : Component
{
    public Rgba NormalColor { get; set; } = Rgba.White;
    public Rgba NotEnoughColor { get; set; } = Rgba.Gray;
}
