/*
 * Checks what Gifts.Give does to a mate's favour and to the player's stock. The constructor loads
 * a small table of props, roles and tastes, starts a free-mode run and puts three kinds of prop in
 * the bag; each test then gives some away and reads back the favour row and the remaining counts.
 * The tables and the bag must be filled before Give is called, since the tests find their rows by
 * key.
 */
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

public sealed class GiftTests : GameTest
{
    private static readonly string[] Gifted = ["Doll", "Targe", "Psalter"];

    public GiftTests()
    {
        Content(
            """
            BG_RPGProp:
              Doll: { f_Type: Toy }
              Targe: { f_Type: Weapon }
              Psalter: { f_Type: Book }
            BG_Role:
              Friend: { f_NpcType: Mate }
              Stranger: { f_NpcType: Mate }
            BG_Favorability:
              Tastes: { f_Role: Friend, f_PropList: [Doll], f_Value: 6, f_PropType1: Toy, f_Value1: 4, f_PropType2: Weapon, f_Value2: 2 }
            """
        );
        StartRun(GameModel.Freedom);
        // Targe gets three pieces so that a gift can leave a remainder, while Doll and Psalter are
        // used up by one gift.
        foreach (var (prop, count) in (ReadOnlySpan<(string, int)>)[("Doll", 1), ("Targe", 3), ("Psalter", 1)])
        {
            var stack = BG_AllProps.NewEntity(CommonService.Player);
            (stack.f_AllProps, stack.f_Num) = (Row<BG_RPGProp>(prop), count);
        }
    }

    private static BG_RPGProp[] Props(params string[] keys) => [.. keys.Select(Row<BG_RPGProp>)];

    /// <summary>Of these props, beside the run's timber and iron.</summary>
    private static string Held =>
        string.Join(
            ", ",
            Gifts
                .Held(null)
                .Where(held => Gifted.Contains(held.Prop.f_name))
                .Select(held => $"{held.Prop.f_name} {held.Count}")
        );

    [Fact]
    public void A_favourite_earns_its_own_points_and_its_kinds_another_kind_earns_its_own_and_the_rest_one()
    {
        // Doll earns 6 as a favourite and 4 as a Toy, Targe 2 as a Weapon, and Psalter 1 because
        // no taste matches a Book: 13 in all.
        Assert.True(Gifts.Give(Row<BG_Role>("Friend"), Props("Doll", "Targe", "Psalter")));
        Assert.Equal(6 + 4 + 2 + 1, CommonService.Player.FavorOf(Row<BG_Role>("Friend"))?.f_Value);
        Assert.Equal("Targe 2", Held);

        // A second Targe adds 2 to the 13, and the favour must grow in the same row rather than in
        // a second one.
        Gifts.Give(Row<BG_Role>("Friend"), Props("Targe"));
        Assert.Equal(15, CommonService.Player.FavorOf(Row<BG_Role>("Friend"))?.f_Value);
        Assert.Single(CommonService.Player.f_MateFavorability!);
    }

    [Fact]
    public void Materials_given_away_leave_the_stock_that_building_pays_from_as_they_leave_the_treasury()
    {
        Content(
            "BG_RPGProp: { Iron: { f_name: 铁矿, f_Type: CityBuild }, Gems: { f_name: 钻石, f_Type: CityBuild }, Wood: { f_name: 木材, f_Type: CityBuild } }"
        );
        // Each material is counted twice, in the run's own field and in a bag row, so both start
        // equal here and must still agree after the gift.
        var run = CommonService.BasicData;
        (run.f_Iron, run.f_Gems, run.f_Wood) = (5, 1, 0);
        var iron = BG_AllProps.NewEntity(CommonService.Player);
        (iron.f_AllProps, iron.f_Num) = (Row<BG_RPGProp>("Iron"), 5);
        var gems = BG_AllProps.NewEntity(CommonService.Player);
        (gems.f_AllProps, gems.f_Num) = (Row<BG_RPGProp>("Gems"), 1);
        // All paid out to a building, which leaves the row in the bag.
        var wood = BG_AllProps.NewEntity(CommonService.Player);
        (wood.f_AllProps, wood.f_Num) = (Row<BG_RPGProp>("Wood"), 0);

        // Wood is offered with a count of zero: the gift as a whole still succeeds, and wood must
        // stay at 0 rather than fall to -1.
        Assert.True(Gifts.Give(Row<BG_Role>("Friend"), Props("Iron", "Gems", "Wood", "Doll")));

        Assert.Equal((4, 4), (iron.f_Num, run.f_Iron));
        // The last of the gems takes its row out of the bag, whereas iron, going from 5 to 4,
        // keeps its row.
        Assert.DoesNotContain(gems, CommonService.Player.f_AllProps!);
        Assert.Equal((0, 0), (run.f_Gems, run.f_Wood));
    }

    [Fact]
    public void A_role_without_tastes_takes_nothing()
    {
        Assert.False(Gifts.Give(Row<BG_Role>("Stranger"), Props("Doll")));
        Assert.Equal("Doll 1, Targe 3, Psalter 1", Held);
        Assert.Null(CommonService.Player.FavorOf(Row<BG_Role>("Stranger")));
    }
}
