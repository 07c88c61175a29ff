/*
 * Checks whom the tavern offers in each game mode, and how hiring, recalling and refreshing change
 * the money and the slots. Enter starts the run, sets the Inn as its pub and gives the player a
 * past: Veteran was recruited before and Comrade is on the team. The offers are told apart by
 * which of the two they leave out.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class TavernTests : GameTest
{
    private readonly StoreDataService tavern;

    public TavernTests()
    {
        Content(
            """
            BG_Role:
              Comrade: { f_NpcType: Mate, f_NpcQuality: Blue }
              Veteran: { f_NpcType: Mate, f_NpcQuality: Blue }
              Archer: { f_NpcType: Mate, f_NpcQuality: Blue, f_Price: 40 }
              Drifter: { f_NpcType: Mate, f_NpcQuality: Blue, f_FreeMode: true }
            BG_Pub:
              Inn:
                f_AddCount: 3
                f_MateQuality: [{ f_Quality: Blue, f_Weight: 1 }]
                f_AllMatePool: [{ f_Difficulty: Normal, f_MatePool: [Comrade, Veteran, Archer] }]
            """
        );
        BG_RPGFreeRecruitMates.NewEntity(Config).f_FreeRecruitMates =
        [
            Row<BG_Role>("Comrade"),
            Row<BG_Role>("Veteran"),
            .. Enumerable.Repeat(Row<BG_Role>("Drifter"), 4),
        ];
        tavern = Get<StoreDataService>();
    }

    /// <summary>
    /// Normal drops both Comrade and Veteran, leaving Archer and two empty slots; Endless drops
    /// only Comrade. Freedom draws on the free recruits, also without Comrade, and shows the four
    /// Drifter entries as one.
    /// </summary>
    [Theory]
    [InlineData(GameModel.Normal, "- - Archer")]
    [InlineData(GameModel.Endless, "- Archer Veteran")]
    [InlineData(GameModel.Freedom, "Drifter Veteran")]
    public void EachModeOffersFromItsOwnPoolAndKeepsTheOffer(GameModel mode, string offer)
    {
        Enter(mode);

        List<RowId> rolled = [.. tavern.GetPubResult()];

        Assert.Equal(offer, string.Join(' ', rolled.Select(id => BG_Role.GetEntity(id)?.f_name ?? "-").Order()));
        Assert.Equal(
            rolled.Select(id => id.ToString()),
            CommonService.BasicData.f_PubData!.Select(slot => slot.f_role)
        );
    }

    [Fact]
    public void AHiredSlotStaysEmptyUntilAPaidRefreshAndARecallIsFree()
    {
        Enter(GameModel.Normal);
        var (basic, archer) = (CommonService.BasicData, Row<BG_Role>("Archer").Id);
        basic.f_Money = 100;
        tavern.GetPubResult();

        // Archer's price takes 100 to 60, the recall takes nothing, and the refresh below takes
        // 10, which leaves 50.
        tavern.BuyMate(archer, buyType: 0);
        tavern.BuyMate(archer, StoreDataService.Recall);
        // An empty id marks the slot as taken; the next plain look must keep it so instead of
        // rolling a new mate.
        basic.f_PubData![0].f_role = RowId.Empty.ToString();

        Assert.DoesNotContain(archer, tavern.GetPubResult());
        Assert.Contains(archer, tavern.GetPubRefresh(10));
        Assert.Equal((50, 3), (basic.f_Money, basic.f_PubData.Count));
    }

    private void Enter(GameModel mode)
    {
        StartRun(mode);
        CommonService.BasicData.f_PubLevel = Row<BG_Pub>("Inn");
        CommonService.Player.f_RecruitMate = [Row<BG_Role>("Veteran")];
        BG_Mates.NewEntity(CommonService.Player).f_Role = Row<BG_Role>("Comrade");
    }
}
