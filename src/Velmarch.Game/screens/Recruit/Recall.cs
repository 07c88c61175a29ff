namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>Who can be called back: those who were recruited in this run, and have left the band since.</summary>
public static class Recall
{
    private const int MostCandidates = 3;

    /// <summary>A role stands here as often as it was recruited.</summary>
    public static List<BG_Role> Departed()
    {
        var band = CommonService.Player.BandRoles;
        return (CommonService.Player.f_RecruitMate ?? []).FindAll(role => !band.Contains(role));
    }

    /// <summary>A draw for each who has departed. Repeats count once, so there may be fewer than could be shown.</summary>
    public static List<RowId> NewSetRecallList()
    {
        var departed = Departed();
        return
        [
            .. departed.Select(_ => departed[Rng.Shared.Range(0, departed.Count)].Id).Distinct().Take(MostCandidates),
        ];
    }
}
