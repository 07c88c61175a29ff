/*
 * Changes the language while a screen is already open and checks that its standing texts follow,
 * in a camp talk and in a battle. Each case first makes sure that the text has no Chinese letter,
 * so that one found later must come from the change.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

public sealed class LanguageInCampTests : CampTest
{
    [Fact]
    public void A_change_of_language_reaches_the_open_talk_and_the_name_plates_at_once()
    {
        InCamp().Visit(CampType.Doctor).Wait(2);
        var line = Driver.TextOf("Doctor/talkBK/Dialogue Panel/NPC Subtitle Panel/Line");
        Assert.DoesNotContain(line, IsChinese);

        CommonService.SetGameLanguage((int)MainLanguage.CN);
        Driver.Frames(2);

        Assert.Equal("奎尔医生", Driver.TextOf("CampTeamUI/Doctor/BGName/NameText"));
        Assert.Equal("奎尔医生", Driver.TextOf("Doctor/talkBK/Dialogue Panel/NPC Subtitle Panel/Image/Text"));
        Assert.Contains(Driver.TextOf("Doctor/talkBK/Dialogue Panel/NPC Subtitle Panel/Line"), IsChinese);
        Assert.Contains(Driver.TextOf("btnss/cure/Button/Text"), IsChinese);
    }

    [Fact]
    public void A_change_of_language_in_battle_reaches_the_mates_plates()
    {
        Driver.StartBattle("Footpads", "Bram").UntilHandIsReady();
        var plate = SceneTree.FindAll<RoleUIUnit>().Single(unit => unit.self.IsPartner).ComboPlate.Get<Text>("Text");
        Assert.DoesNotContain(plate.Value, IsChinese);

        CommonService.SetGameLanguage((int)MainLanguage.CN);
        // No frame is run in between, unlike in the camp, so the plate must give its new text as
        // soon as the call returns.
        Assert.Contains(plate.Value, IsChinese);
    }

    /// <summary>
    /// Covers the main block of Chinese characters only; digits, Latin letters and punctuation do
    /// not count.
    /// </summary>
    private static bool IsChinese(char letter) => letter is >= '\u4e00' and <= '\u9fff';
}
