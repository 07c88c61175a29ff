namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>What the status bars show of the run: money, the band and the relics. Also switches relics on and off.</summary>
public sealed class StatusService : IService
{
    internal const string NoRunMessage = "无存档时调用了StatusService！";

    private const int ActiveSlot = 0;
    private const int InactiveSlot = -1;

    private static BG_Player Player
    {
        get
        {
            if (CommonService.GetPlayer() is null)
                Log.Error(NoRunMessage);
            return CommonService.Player;
        }
    }

    private static BG_BasicData BasicData => Player.f_BasicData?[0] ?? CommonService.BasicData;

    public string GetMoney() => BasicData.f_Money.ToString(CultureInfo.InvariantCulture);

    /// <summary>The account's medals.</summary>
    public string GetDiamond() => CommonService.systemData.f_MedalNum.ToString(CultureInfo.InvariantCulture);

    public int GetDate() => BasicData.f_Date;

    /// <summary>The four places of the band, place 1 first.</summary>
    public List<RoleInfo> GetRoles() => RoleInfo.LineUpOf(Player);

    /// <summary>How many relics may be active at once.</summary>
    public int GetRelicLimit() => BasicData.f_RelicLimit;

    public List<RelicInfo> GetRelicInfo() => [.. (Player.f_ActiveHolyRelic ?? []).Select(Describe).OfType<RelicInfo>()];

    public List<RelicInfo> GetActiveRelicInfo() => GetRelicInfo().FindAll(relic => relic.Slot >= ActiveSlot);

    public bool CheckActiveRelic(BG_HolyRelic bgRelic) => RowsOf(bgRelic).FirstOrDefault()?.f_Slot >= ActiveSlot;

    public void ActiveRelic(BG_HolyRelic bgRelic) => MoveTo(ActiveSlot, bgRelic);

    public void UnActiveRelic(BG_HolyRelic bgRelic) => MoveTo(InactiveSlot, bgRelic);

    private static void MoveTo(int slot, BG_HolyRelic relic)
    {
        foreach (var held in RowsOf(relic))
            held.f_Slot = slot;
    }

    private static IEnumerable<BG_ActiveHolyRelic> RowsOf(BG_HolyRelic relic) =>
        (Player.f_ActiveHolyRelic ?? []).Where(held => held.f_Relic == relic);

    // A save can outlive a relic that was taken out of the content.
    private static RelicInfo? Describe(BG_ActiveHolyRelic held) =>
        held.f_Relic is { } relic
            ? new RelicInfo
            {
                Relic = relic,
                Layer = -1,
                LastCount = held.f_Layer,
                Slot = held.f_Slot,
                IsRoundEndClear = true,
            }
            : null;
}
