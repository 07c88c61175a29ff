namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>What the city yields in one period.</summary>
public sealed class CityResProduce
{
    /// <summary>Coin.</summary>
    public int IconProduce { get; set; }
    public int WoodProduce { get; set; }
    public int IronProduce { get; set; }
    public int GemProduce { get; set; }

    /// <summary>Shown on the territory screen, but never paid out.</summary>
    public int CardProduce { get; set; }
}
