namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>A cell of the territory's grid.</summary>
public readonly record struct CityCell(int X, int Y)
{
    public static CityCell Of(BG_CityBuildInfo building) => new(building.f_PosX, building.f_PosY);

    /// <summary>The cells around this one, diagonals included, that lie on the grid.</summary>
    public IEnumerable<CityCell> Neighbours()
    {
        for (var x = Math.Max(0, X - 1); x <= X + 1; x++)
        {
            for (var y = Math.Max(0, Y - 1); y <= Y + 1; y++)
            {
                if (x != X || y != Y)
                    yield return new(x, y);
            }
        }
    }
}
