namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>How a price is written wherever prices stand: in red while the player cannot pay it.</summary>
public static class PriceColour
{
    public static Rgba TooDear => Rgba.Parse("too-dear");

    public static Rgba Of(bool affordable, Rgba normal) => affordable ? normal : TooDear;
}
