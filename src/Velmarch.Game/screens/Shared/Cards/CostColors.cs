namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>The ink of an amount of energy, on a card or on the counter.</summary>
public static class CostColors
{
    public static readonly Rgba Enough = Rgba.Parse("#1B0900");
    public static readonly Rgba Lacking = Rgba.Parse("#980E00");
}
