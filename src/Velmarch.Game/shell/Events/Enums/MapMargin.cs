namespace Quenbrook.Velmarch.Game.Main.Enums;

/// <summary>A border of the world map.</summary>
public enum MapMargin
{
    Left,
    Right,
    Top,
    Bottom,
}
