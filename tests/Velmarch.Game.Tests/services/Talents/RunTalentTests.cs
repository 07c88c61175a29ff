/*
 * Checks how talents change a new run's relics and cards through the save service. Both tests
 * enter a mode, unlock a talent and call SetUpRun; the relic test unlocks first, because the setup
 * itself hands out the relics, while the card test unlocks afterwards and calls ChangeSkill on the
 * dealt deck.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class RunTalentTests : SaveTest
{
    public RunTalentTests() =>
        Content(
            """
            BG_Skill: { Guard: {}, GreatGuard: {}, Slash: {} }
            BG_HolyRelic: { Cup: {}, Horn: {}, Crown: {}, Orb: {} }
            BG_Role: { Rival: {} }
            BG_Talent:
              Heirloom: { f_Type: DefaultHolyRelic, f_ConnectedRole: Hero, f_DefaultUnlock: true, f_TalentGrow: [{ f_Level: 1, f_GetHolyRelic: [Horn] }] }
              Regalia:
                f_Type: UltimateHolyRelic
                f_ConnectedRole: Hero
                f_TalentGrow: [{ f_Level: 2, f_GetHolyRelic: [Orb] }, { f_Level: 1, f_GetHolyRelic: [Crown, Orb] }]
              Bulwark:
                f_Type: BlockSkill_Replace
                f_TalentGrow:
                  # Taken by position, not by level: the second row is the second level's.
                  - { f_Level: 2, f_SkillReplace: [{ f_Role: Hero, f_OrginSkill: Guard, f_NewSkill: GreatGuard }] }
                  - { f_Level: 1, f_SkillReplace: [{ f_Role: Rival, f_OrginSkill: Guard, f_NewSkill: GreatGuard }] }
            """
        );

    private CultivateService Talents => Get<CultivateService>();

    [Theory]
    [InlineData(GameModel.Normal)]
    [InlineData(GameModel.Freedom)]
    public void TheUltimateRelicsOfTheTalentsLevelTakeThePlaceOfTheStartingRelic(GameModel mode)
    {
        Enter(mode);
        Talents.UnlockTalent(Row<BG_Talent>("Regalia"));
        Saves.relic = Row<BG_HolyRelic>("Cup");
        // Listening has to start before the setup that raises the events. Regalia is at level 1,
        // so its second row gives Crown and Orb; neither Cup nor Heirloom's Horn may be heard.
        var gains = Heard<GetHolyRelicEvent>();

        Saves.SetUpRun(mode, Hero);

        Assert.Equal(["Crown", "Orb"], gains.Select(gain => gain.bG_HolyRelic.f_name));
    }

    [Fact]
    public void ASwapThatTheTalentsLevelGivesOnlyAnotherRoleChangesNoCard()
    {
        Hero.f_TakeSkill = [Row<BG_Skill>("Guard"), Row<BG_Skill>("Slash"), Row<BG_Skill>("Guard")];
        Enter(GameModel.Normal);
        Saves.SetUpRun(GameModel.Normal, Hero);
        Talents.UnlockTalent(Row<BG_Talent>("Bulwark"));
        // Level 2 picks the second row, which swaps Guard for Rival only. Picking by f_Level would
        // find the Hero's row and change both Guards.
        Talents.HasTalent(Row<BG_Talent>("Bulwark"))!.f_TalentLevel = 2;

        Saves.ChangeSkill();

        Assert.Equal(
            ["Guard", "Slash", "Guard"],
            CommonService.GetPlayerSkillCards().Select(card => card.f_Skill?.f_name)
        );
        Assert.Empty(Saves.resultList);
    }
}
