namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>The numbered places of a battle: 1 to 4 for the band, 5 to 8 for its enemies, 0 and 9 for reserves.</summary>
public static class FieldPosition
{
    public const int AllyReserve = 0;
    public const int FirstOfBand = 1;
    public const int FirstEnemy = 5;
    public const int EnemyReserve = 9;
    public const int PerSide = 4;

    public static IEnumerable<int> Band => Enumerable.Range(FirstOfBand, PerSide);

    public static IEnumerable<int> Enemies => Enumerable.Range(FirstEnemy, PerSide);

    public static IEnumerable<int> All => Band.Concat(Enemies);

    public static bool IsEnemy(int position) => position >= FirstEnemy;
}
