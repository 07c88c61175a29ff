namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Orders mates by their place in the formation.</summary>
public sealed class ComparerMate : IComparer<BG_Mates>
{
    public int Compare(BG_Mates? x, BG_Mates? y) => (x?.f_Position ?? 0) - (y?.f_Position ?? 0);
}
