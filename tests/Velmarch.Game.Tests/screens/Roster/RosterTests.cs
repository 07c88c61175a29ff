/*
 * Tests the roster, where a carousel of portraits turns to the chosen mate, and the dialogs in
 * which a newcomer or a relic takes another's place. Each test fills the band or the relics while
 * the map is being arranged, opens the screen, and drives it by node name. InFront sums up the
 * roster and Choice the replacement dialog, so that one comparison covers both the picture shown
 * and the mate behind it. The tests with WindowFrames clear its record once the screen has
 * settled, so that only the change under test counts.
 */
using Quenbrook.Velmarch.Game.Main.Enums;
using Quenbrook.Velmarch.Game.Project.UI;
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

public sealed class RosterTests : WorldTest
{
    /// <summary>
    /// Holds the mates without the leader, so index 0 is the first mate added while the leader has
    /// portrait P1.
    /// </summary>
    private static List<BG_Mates> Band => CommonService.Player.f_Mates!;

    [Fact]
    public void LeavingInMidTurnAndBenchingAMateLeavesTheLeaderInFront()
    {
        OnMap(arrange: () => Belongings.AddMates("Bram", "Sable", "Odile")).OpenScreen(UIConst.UIName.RoleDisplayUI);
        // The wait lets the carousel finish its turn; before that the portrait in front may still
        // be the old one.
        Driver.Click("RolePanel/R3").Wait(3.1f);
        Assert.Equal(("P3", "Sable"), InFront());

        // Leaves three frames after the click, with the turn to the fourth portrait unfinished, so
        // that a stale position could survive into the next opening.
        Driver.Click("RolePanel/R4").Click("StatusUI/ExitButton").Frames(3);
        // Index 2 is Odile, the third mate added, whose portrait was P4 and the target of the
        // broken-off turn.
        Band[2].f_MatesStatus = MatesStatus.InCamp;
        Driver.OpenScreen(UIConst.UIName.RoleDisplayUI).Wait(2);

        Assert.Equal(("P1", "Warden"), InFront());
        Assert.False(Driver.Sees("PortraitList/P4"));
    }

    [Theory]
    [InlineData("R2", "Bram")] // from the side
    [InlineData("R3", "Sable")] // from the back, the smallest, growing to the front
    public void InAWindowChoosingAnotherMateShowsTheirDetailAndFigureWhole(string icon, string mate)
    {
        OnMap(arrange: () => Belongings.AddMates("Bram", "Sable"));
        var window = new WindowFrames(Driver);
        Driver.OpenScreen(UIConst.UIName.RoleDisplayUI).Wait(1);
        window.Amiss.Clear(); // of the map and the roster opening

        Driver.Click($"RolePanel/{icon}").Wait(3.1f); // the carousel turns
        // Makes sure that the turn did end on the chosen mate, since a click without effect would
        // also leave nothing amiss.
        Assert.Equal(mate, InFront().Role);
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void AFaceInTheTopBarOpensTheRosterOnThatMate()
    {
        OnMap(arrange: () => Belongings.AddMates("Bram", "Sable"));
        // The leader comes last, after two openings on others, so a roster that kept its previous
        // mate in front would be caught.
        foreach (var mate in (string[])["Sable", "Bram", "Warden"])
        {
            Driver.Click(FaceOf(mate)).Until(UIConst.UIName.RoleDisplayUI).Wait(1);
            Assert.Equal(mate, InFront().Role);
            Driver.Click("StatusUI/ExitButton").UntilGone(UIConst.UIName.RoleDisplayUI);
        }
    }

    [Theory]
    [InlineData("ReplaceBtn", "Bram Sable Fenn Corvin Hild Pip")]
    [InlineData("BackBtn", "Bram Sable Odile Fenn Corvin Hild")]
    public void ANewcomerTakesAMatesPlaceOrLeavesNoTrace(string button, string band)
    {
        OnMap(arrange: () => Belongings.AddMates("Bram", "Sable", "Odile", "Fenn", "Corvin", "Hild"));
        // Only places and states are kept, sorted and without names, so the list stays equal when
        // a newcomer takes over exactly the place given up.
        var places = Band.Select(mate => (mate.f_Position, mate.f_MatesStatus)).Order().ToList();
        var ends = Heard<AwardTimePointEvent>();

        Driver.OpenScreen(UIConst.UIName.ReplaceRoleUI, ReplaceUIType.ReplaceMate, BG_Role.GetEntity("Pip"));
        // The first mate's card is shown from the start, yet no slot is marked until the player
        // clicks one.
        Assert.Equal("Bram:", Choice());
        Driver.Click("RoleEntity3");
        Assert.Equal("Odile:RoleEntity3", Choice());
        Driver.Click(button).Click("Confirm/ConfirmBtn").UntilGone(UIConst.UIName.ReplaceRoleUI);
        // The dialog must announce its end exactly once, whether the newcomer was taken or turned
        // away.
        Assert.Single(ends);

        Game.Restart().EnterRoot();
        // After a replacement Odile is missing and Pip stands last, as a new row; after a refusal
        // the six are as before.
        Assert.Equal(band, string.Join(' ', BG_Mates.FindEntities().Select(mate => mate.f_Role!.f_name)));
        Assert.Equal(places, Band.Select(mate => (mate.f_Position, mate.f_MatesStatus)).Order());
    }

    [Fact]
    public void InAWindowChoosingWhoGivesWayShowsTheirCardAndSkillsWhole()
    {
        OnMap(arrange: () => Belongings.AddMates("Bram", "Sable", "Odile", "Fenn", "Corvin", "Hild"));
        var window = new WindowFrames(Driver);
        Driver.OpenScreen(UIConst.UIName.ReplaceRoleUI, ReplaceUIType.ReplaceMate, BG_Role.GetEntity("Pip")).Wait(1);
        window.Amiss.Clear(); // of the map and the dialog opening

        Driver.Click("RoleEntity2").Hover("RoleNode").Wait(0.3f);
        // Confirms that the click chose Sable and marked one slot, so the empty record below
        // speaks of a real change.
        Assert.Equal("Sable:RoleEntity2", Choice());
        Assert.True(Driver.Sees("ReplaceRoleUI/RRoleDetail"));
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void TheNewcomersSkillsStandBesideTheCardOverNeitherThePromptNorACandidate()
    {
        OnMap(arrange: () => Belongings.AddMates("Bram", "Sable", "Odile", "Fenn", "Corvin", "Hild"));
        Driver.OpenScreen(UIConst.UIName.ReplaceRoleUI, ReplaceUIType.ReplaceMate, BG_Role.GetEntity("Pip"));

        Driver.Hover("NewRoleNode").Wait(0.3f);

        var skills = Driver.Get("ReplaceRoleUI/NRoleDetail").ScreenRect();
        Assert.True(Driver.Sees("ReplaceRoleUI/NRoleDetail"));
        Node[] others = [Driver.Get("ReplaceRoleUI/Hint"), .. Driver.Get("ReplaceRoleUI/List").Children];
        // The prompt and six candidates make seven; the count keeps the overlap check from passing
        // because nodes were missing or hidden.
        Assert.Equal(7, others.Count(other => other.ActiveInHierarchy));
        Assert.Empty(
            others
                .Where(other => other.ActiveInHierarchy && other.ScreenRect().Overlaps(skills))
                .Select(other => other.Name)
        );
    }

    [Fact]
    public void WithNobodyAndNothingToGiveWayOnlyPassingIsOffered()
    {
        OnMap(arrange: () => Belongings.FillRelics());
        // A relic with f_CanRemove set is not offered for replacement, so marking this one leaves
        // the dialog nothing to give up.
        BG_HolyRelic.GetEntity("Handbell")!.f_CanRemove = true;

        // No mates were added to the band, so the newcomer's dialog has no candidate either.
        AssertOnlyPassing(UIConst.UIName.ReplaceRoleUI_Free, ReplaceUIType.ReplaceMate, BG_Role.GetEntity("Pip"));
        AssertOnlyPassing(
            UIConst.UIName.ReplaceRelicUI,
            ReplaceUIType.ReplaceRelic,
            BG_HolyRelic.GetEntity("OakCharm")
        );

        // Checks that replacing is disabled and also that passing works, since a dialog with
        // neither would trap the player.
        void AssertOnlyPassing(string dialog, params object?[] arguments)
        {
            Assert.False(Driver.OpenScreen(dialog, arguments).Get("ReplaceBtn").Get<Button>().Interactable);
            Driver.Click("BackBtn").Click("Confirm/ConfirmBtn").UntilGone(dialog);
        }
    }

    /// <summary>The mate whom the dialog would dismiss, and the slots marked as chosen.</summary>
    [Fact]
    public void ATalentsTipStandsJustOverItAndLeavesTheUltimatesWordsAndTheRostersBandInView()
    {
        OnMap().OpenScreen(UIConst.UIName.RoleDisplayUI).Wait(1);
        foreach (var talent in (string[])["T1", "T3", "T5"])
        {
            // The icon is measured after the hover has had two frames, so that it and the tip are
            // read in the same state.
            var icon = Driver.Hover($"Talents/{talent}/Mono").Frames(2).Get($"Talents/{talent}/Mono").ScreenRect();
            var tip = Driver.Get("TalentDetail").ScreenRect();
            Assert.True(Screen.Area.Contains(tip.Min) && Screen.Area.Contains(tip.Max));
            Assert.True(TipTests.IsNear(tip, icon, []), $"{talent}'s tip at {tip} stands by it.");
            // The two spans must overlap sideways: a tip from 100 to 400 stands over an icon from
            // 220 to 280, but not over one from 420 to 480.
            Assert.True(tip.Left < icon.Right && icon.Left < tip.Right, $"{talent}'s tip at {tip} stands over it.");
            // Measured by the lines of text as they stand on screen and not by the text's node, so
            // a tip may cover the empty part of the box.
            foreach (var words in (string[])["UltimatePanel/Skill/Name", "UltimatePanel/Skill/Desc"])
                Assert.False(
                    tip.Overlaps(Driver.Get(words).Get<Text>().LinesOnScreen),
                    $"{talent}'s tip covers {words}"
                );
            Assert.False(tip.Overlaps(Driver.Get("TalentPanel/Talents").ScreenRect()));
            Assert.False(tip.Overlaps(Driver.Get("RoleDisplayUI/Floor").ScreenRect()));
            TipTests.AssertLeavesHeadingAndStaysInPanel(tip, talent);
        }
    }

    [Fact]
    public void TheTalentsWellKeepsThePanelsMarginBelowItAsAtItsSidesAndHoldsEveryTalentsName()
    {
        OnMap().OpenScreen(UIConst.UIName.RoleDisplayUI).Wait(1);

        var well = Driver.Get("TalentPanel/Talents").ScreenRect();
        var panel = Driver.Get("TalentPanel").Parent!.ScreenRect();
        // Both gaps are measured inwards from the panel, to within 1: a well 24 from the left edge
        // must stand 24 above the bottom.
        Assert.Equal(well.Left - panel.Left, well.Bottom - panel.Bottom, 1f);
        // Names that are switched off are skipped, as they take no room on screen.
        foreach (var name in NodeQuery.All("Talents/*/Mono/Normal").Where(name => name.ActiveInHierarchy))
        {
            var lines = name.Get<Text>().LinesOnScreen;
            Assert.True(well.Contains(lines.Min) && well.Contains(lines.Max), $"{name.Path} at {lines} leaves {well}.");
        }
    }

    /// <summary>
    /// Gives the shown mate's name, a colon and the marked slots, as in "Odile:RoleEntity3". Either
    /// side is empty when there is nothing to tell, and two marked slots would both appear, so a
    /// comparison also catches a mark left behind.
    /// </summary>
    private static string Choice() =>
        $"{(NodeQuery.First("RoleNode")?.Get<SetCardData>().Shown as BG_Mates)?.f_Role?.f_name}:"
        + string.Join(
            ' ',
            NodeQuery
                .All("RoleEntity*")
                .Where(slot => slot.Get<RRoleSelectData>().Select.Active)
                .Select(slot => slot.Name)
        );

    /// <summary>
    /// Finds the face by its head sprite, so the tests need not know the order of the top bar.
    /// Places with a hidden portrait are passed over, and First throws if the mate is not there.
    /// </summary>
    private Node FaceOf(string role)
    {
        var head = CommonService.GetRoleSprite(BG_Role.GetEntity(role)!.f_BasicRole, RoleSprite.RoleSpriteHead);
        return Enumerable
            .Range(1, 4)
            .Select(place => Driver.Get($"StatusUI/Top/RightSideBG/M{place}"))
            .First(face => face.Get<Image>("Protrait") is { Node.Active: true } portrait && portrait.Sprite == head);
    }

    /// <summary>
    /// The last active portrait among the children counts as the one in front. The role comes from
    /// the detail panel, so the pair shows whether carousel and details agree.
    /// </summary>
    private (string Portrait, string? Role) InFront() =>
        (
            Driver.Get("PortraitList").Children.Last(portrait => portrait.Active).Name,
            Driver.Get("RoleDisplayUI/DetailPanel").Get<MateDetail>()._Role?.f_name
        );
}
