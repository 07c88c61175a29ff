/*
 * Checks lookups that start from a role: its portrait, whether the player knows it, its level and
 * its state on leaving the band. Some of the answers live on the account and some on the run's
 * player, so the tests that need a run start one before they ask.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class RoleLookUpTests : GameTest
{
    [Theory]
    [InlineData("Europe", false, "painted")]
    [InlineData("Europe", true, "plain")]
    [InlineData("europe", false, "plain")]
    public void APortraitComesFromTheChosenSet(string set, bool isDef, string expected)
    {
        // Both pictures exist, so the name of the returned sprite shows which set was used. Europe
        // gives painted, while isDef or the differently cased europe falls back to Default and
        // gives plain.
        foreach (var picture in (string[])["plain", "painted"])
            ContentFolder.Add(
                $"art/{picture}.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>"""
            );
        Content(
            "BG_BasicRole: { Look: { f_RoleSprite: { Default: { f_Head: plain }, Europe: { f_Head: painted } } } }"
        );

        CommonService.SetRoleSpriteDlcName(set);

        Assert.Equal(
            expected,
            CommonService.GetRoleSprite(Row<BG_BasicRole>("Look"), RoleSprite.RoleSpriteHead, isDef)?.Name
        );
    }

    [Fact]
    public void APersonIsKnownOnceIntroducedButOnlyInsideARun()
    {
        Content(
            "BG_Story: { Meeting: {}, Reunion: {} }\nBG_Role: { Hermit: { f_NPCActiveStory: [Meeting, Reunion] } }"
        );
        var hermit = Row<BG_Role>("Hermit");
        StartRun();
        Assert.False(CommonService.IsOwnNpc(hermit));

        // One completed story out of the two listed is enough to make Hermit known.
        Account.f_PlayerSucceedStory_Add(Row<BG_Story>("Reunion"));
        Assert.True(CommonService.IsOwnNpc(hermit));

        // The account keeps its stories, but in the newly chosen mode Hermit is unknown again,
        // whereas Hero is still known.
        CommonService.ChooseGameModel(GameModel.Freedom);
        Assert.False(CommonService.IsOwnNpc(hermit));
        Assert.True(CommonService.IsOwnNpc(Hero));
    }

    [Fact]
    public void ARoleHasOneLevelRowAndNoLevelBeyondItsCurve()
    {
        Content("BG_MainRoleLevelUp: { Curve: { f_GameConfig: Config, f_MainRole: Hero, f_LevelExp: { 1: 80 } } }");

        Assert.Equal(1, CommonService.GetMainRoleLevel(Hero).f_RoleLevel);
        CommonService.UpdateMateLevel(Hero, level: 2, exp: 5);

        // The update must change the row that the first lookup used; a second row for Hero would
        // make Single fail.
        Assert.Equal(2, Assert.Single(Account.f_MainRoleLevel!).f_RoleLevel);
        // The curve has an entry for level 1 alone, so level 2 answers int.MaxValue, a threshold
        // that experience cannot exceed.
        Assert.Equal(
            (80, int.MaxValue),
            (CommonService.GetMainRoleLevelUp(Hero, 1), CommonService.GetMainRoleLevelUp(Hero, 2))
        );
    }

    [Fact]
    public void AMateWhoLeftIsRememberedAsItLastLeft()
    {
        var player = StartRun();
        // A role that has never left reads as level 1 with no experience.
        Assert.Equal((1, 0), CommonService.GetPlayerLeaveRole(player, Hero));

        CommonService.PlayerLeaveRole(player, Hero, level: 2, exp: 10);
        CommonService.PlayerLeaveRole(player, Hero, level: 3, exp: 40);

        // The second departure replaces the first, so 2 and 10 are gone.
        Assert.Equal((3, 40), CommonService.GetPlayerLeaveRole(player, Hero));
    }
}
