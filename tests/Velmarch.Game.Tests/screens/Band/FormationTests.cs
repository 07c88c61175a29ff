/*
 * Drives the team editor as a player would, by drags, hovers and clicks on named nodes, and checks
 * the line of four positions, the side box and the panels that open over them. Most cases open the
 * editor through InEditor, which sets one fixed band, act through Driver, then read the result
 * back from the game's state with LineUp or Mate, or from the screen's text and rectangles. The
 * language cases arrange their own band, since the language must be set before the screen is built
 * or changed while it stands open. Cases about saved state call Restart before they assert.
 */
using Quenbrook.Velmarch.Game.World.Events;
using Quenbrook.Velmarch.Game.World.Systems;
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

public sealed class FormationTests : CampTest
{
    /// <summary>
    /// Heads in the box count from 0 and this one holds Odile, the third mate that InEditor adds,
    /// so a drag from here brings in an O.
    /// </summary>
    private const string Reserve = "left/head (2)";

    /// <summary>Positions 1 to 4, by initial.</summary>
    private static string LineUp =>
        string.Concat(RoleInfo.LineUpOf(CommonService.Player).Select(place => place.Role?.f_name[0] ?? '-'));

    /// <summary>The Warden, Bram and Sable stand in that order, and Odile waits in the box.</summary>
    private Driver InEditor() =>
        OnMap(arrange: () =>
            {
                // Odile's status and position are set together, so that position 4 is empty and
                // LineUp starts as WBS- for each row of the drop theory.
                Belongings.AddMates("Bram", "Sable", "Odile");
                (Mate("Odile").f_MatesStatus, Mate("Odile").f_Position) = (MatesStatus.InCamp, Formation.Camp);
            })
            .OpenFormation();

    /// <summary>
    /// All rows start from WBS-. Odile dropped on the empty pos4 gives WBSO, and on pos2 she takes
    /// Bram's place, giving WOS-. Two places in the line swap, even with an empty one: pos1 to pos4
    /// gives -BSW. Bram dragged to the box leaves a gap, W-S-, and nobody closes up. Only what
    /// would take the Warden out of the line is refused with a tip; a drop on the detail panel, or
    /// a drag from head (0), changes nothing and says nothing.
    /// </summary>
    [Theory]
    [InlineData(Reserve, "pos4", "WBSO", false)]
    [InlineData(Reserve, "pos2", "WOS-", false)]
    [InlineData(Reserve, "pos1", "WBS-", true)]
    [InlineData("pos2", "pos3", "WSB-", false)]
    [InlineData("pos3", "pos1", "SBW-", false)]
    [InlineData("pos1", "pos2", "BWS-", false)]
    [InlineData("pos1", "pos4", "-BSW", false)]
    [InlineData("pos2", Reserve, "W-S-", false)]
    [InlineData("pos1", Reserve, "WBS-", true)]
    [InlineData("pos2", "DetailPanel", "WBS-", false)]
    [InlineData("left/head (0)", "pos4", "WBS-", false)]
    public void A_drop_follows_the_rules(string from, string to, string expected, bool isRefused)
    {
        InEditor();
        // Listening starts before the drag, so that the tip raised by the drop is among the
        // toasts.
        var toasts = Heard<AlertEvents>();

        Driver.Drag($"FormationUI/{from}", $"FormationUI/{to}");

        Assert.Equal(expected, LineUp);
        // Checked both ways: a refused drop must raise this tip, and any other row must not raise
        // it, even where the line stays WBS-.
        Assert.Equal(isRefused, toasts.Exists(toast => toast.Message == GameText.Get("PlayerTips")));
    }

    [Fact]
    public void The_editor_reserves_as_it_opens_what_pointing_at_or_moving_each_of_the_band_shows()
    {
        InEditor();
        var reserved = Driver.Get("FormationUI").Get<PictureSet>().Reserved;

        // Odile waits in the box: a drop shows her whole, a drag her half, and a head in the box her team's picture.
        var odile = Mate("Odile").f_Role!.f_BasicRole;
        foreach (var kind in (RoleSprite[])[RoleSprite.RoleSpriteNormal, RoleSprite.RoleSpriteHalf])
            Assert.Contains(CommonService.GetRoleSprite(odile, kind)!, reserved.Keys);
        // The ghost that a drag brings in from off the screen, glow and all, at the size that it shows it.
        var glow = Driver.Get("FormationUI/move/Glow").Get<Image>();
        // A glow that was not reserved comes back with the default size instead of throwing, and
        // so fails the comparison with the size it is drawn at.
        var (size, drawn) = (reserved.GetValueOrDefault(glow.ShownSprite!), glow.SizeShowing(glow.ShownSprite!));
        Assert.True(size.X >= drawn.X && size.Y >= drawn.Y, $"The glow is reserved at {size}, shown at {drawn}.");
        Driver.Click("FormationUI/pos2");
        var detail = Driver.Get("FormationUI/DetailPanel");
        // Makes sure that the click chose Bram, so that the pictures gathered next are those of a
        // mate picked after the opening.
        Assert.Equal("Bram", detail.Get<MateDetail>()._Role?.f_name);
        var shown = detail
            .FindAll<Image>()
            .Where(image => image.Node.ActiveInHierarchy)
            .Select(image => image.ShownSprite)
            .OfType<Sprite>()
            .ToList();
        // Assert.All passes on an empty list, so this keeps the next check from holding for want
        // of pictures.
        Assert.NotEmpty(shown);
        Assert.All(shown, sprite => Assert.Contains(sprite, reserved.Keys));
    }

    [Fact]
    public void A_gesture_that_picks_nothing_up_does_not_repeat_the_last_drop()
    {
        // The first drag swaps Bram and Sable, WBS- to WSB-. Were the second gesture to repeat
        // that drop, they would swap back and the line would read WBS- again.
        InEditor().Drag("pos2", "pos3");
        var within = Aim.MiddleOf(Driver.Get("pos2"));

        Driver.Drag(within, within + new Vector2(40, 0));

        Assert.Equal("WSB-", LineUp);
    }

    [Fact]
    public void A_mate_on_the_main_roles_position_is_benched_before_the_save()
    {
        InEditor();
        // Two roles now claim one position, a state that is written straight into the data and not
        // reached by a drag.
        Mate("Bram").f_Position = Run.f_Position;

        Driver.Click("FormationUI/Button");
        // Reloads the auto-save, so that the status read below is what was saved and not what was
        // left in memory.
        Restart();

        Assert.Equal(MatesStatus.InCamp, Mate("Bram").f_MatesStatus);
    }

    [Theory]
    [InlineData(MainLanguage.EN)]
    [InlineData(MainLanguage.CN)]
    public void What_a_role_is_inclined_to_reads_the_same_after_its_name_is_written_again(MainLanguage language)
    {
        OnMap(arrange: () =>
            {
                CommonService.SetGameLanguage((int)language);
                Belongings.AddMates("Bram", "Pip", "Odile");
            })
            .OpenFormation();
        var name = Driver.Get("FormationUI/DetailPanel/Header/RoleName").Get<Text>();

        // The Warden and the three added mates fill all four positions, so each click shows
        // another role.
        foreach (var place in new[] { "pos1", "pos2", "pos3", "pos4" })
        {
            Driver.Click($"FormationUI/{place}").Wait(1);
            // The click writes the name first and the event writes it a second time; both must
            // come to the same text for the same role.
            var first = name.PlainText;
            Bus.Publish<RefreshRoleName>();
            Driver.Frames(1);
            Assert.Equal(first, name.PlainText);
        }
    }

    /// <summary>The whole band and a full box leave no room left of the talents: the tip stands just over its talent.</summary>
    [Theory]
    [InlineData(MainLanguage.EN)]
    [InlineData(MainLanguage.CN)]
    public void A_talents_tip_stands_by_it_clear_of_the_plates_the_box_the_buttons_and_the_ultimates_words(
        MainLanguage language
    )
    {
        OnMap(arrange: () =>
            {
                CommonService.SetGameLanguage((int)language);
                Belongings.AddMates("Bram", "Odile", "Corvin", "Hild", "Pip", "Militia");
            })
            .OpenFormation();
        // Only the nodes are gathered here. Their rectangles are measured again for each talent,
        // after its tip has opened.
        Node[] kept =
        [
            .. NodeQuery.All("Somebody").Where(plate => plate.ActiveInHierarchy),
            Driver.Get("FormationUI/mates"),
            Driver.Get("FormationUI/Front"),
            Driver.Get("FormationUI/Button"),
            Driver.Get("TalentPanel/Talents"),
        ];
        foreach (var talent in (string[])["T1", "T2", "T5"])
        {
            var icon = Driver.Hover($"{talent}/Mono").Wait(0.3f).Get($"{talent}/Mono");
            var tip = Driver.Get("TalentDetail").ScreenRect();
            Assert.True(TipTests.IsNear(tip, icon.ScreenRect(), []), $"{talent}'s tip at {tip} stands by it.");
            // The two must share some width: with an icon from 100 to 140, a tip from 120 to 300
            // passes, and one that starts at 140 fails.
            Assert.True(tip.Left < icon.ScreenRect().Right && icon.ScreenRect().Left < tip.Right, "It stands over it.");
            foreach (var part in kept)
                Assert.False(tip.Overlaps(part.ScreenRect()), $"{talent}'s tip at {tip} covers {part.Path}.");
            // Over the ultimate's well, it leaves the ultimate's name and words in view.
            foreach (var words in (string[])["UltimatePanel/Skill/Name", "UltimatePanel/Skill/Desc"])
            {
                // Measures the lines as they are written, not the text's whole node, so a tip may
                // lie over the node's empty part.
                var lines = Driver.Get(words).Get<Text>().LinesOnScreen;
                Assert.False(tip.Overlaps(lines), $"{talent}'s tip at {tip} covers {words} at {lines}.");
            }
            TipTests.AssertLeavesHeadingAndStaysInPanel(tip, talent);
        }
    }

    /// <summary>The lesson on the line goes on when the Warden and Bram both stand in it, and a redraw for a new
    /// language must not count as the player placing them again.</summary>
    [Fact]
    public void A_language_chosen_during_the_lesson_on_the_line_leaves_the_lesson_where_it_stood()
    {
        OnMap(
            date: 2,
            arrange: () =>
            {
                CommonService.systemData.f_TeachingEnable = true;
                Belongings.AddMates("Bram");
            }
        );
        var teaching = Get<TeachingService>();
        Driver.Wait(2.5f);
        // Clears away a lesson that the day may have begun by itself, and what is registered, so
        // that only the lessons registered below run.
        if (teaching.IsInTeaching)
            teaching.HideNowTeaching();
        teaching.ClearData();
        Driver.OpenFormation();
        var lessons = WorldScene.TutorialOf(2);
        // Registers the lessons from Day02_3 to the end of the day's list. The name must be in
        // that list, since IndexOf would otherwise give -1 and the range would throw.
        teaching.TeachingRegister(lessons[lessons.IndexOf("Day02_3")..]);
        teaching.StartTeaching().Forget();
        // The drag swaps the Warden and Bram, which keeps both in the line and brings the lesson
        // on to Day02_4.
        Driver.Until("Day02_3/Note").Wait(1).Drag("FormationUI/pos1", "FormationUI/pos2").Until("Day02_4/Note");

        Driver.Click("StatusUI/SettingBtn").Click("BtnSet").Click("Tongue/Choice").Click("List/0");
        Driver.Click("InsideBtn/ContinueBtn").UntilGone("SetupUI").Wait(1);

        Assert.True(Driver.Sees("Day02_4/Note"), "the lesson on Bram's moves was passed over");
        // Shows that the line was in fact redrawn in Chinese; without it the lesson could stand
        // still merely because nothing was redrawn.
        Assert.Equal("1级", Driver.TextOf("pos2/bk/Text (Rich)"));
    }

    [Fact]
    public void The_detail_panel_bears_a_refresh_of_names_before_its_first_role()
    {
        OnMap();
        var panel = AssetStore.Load<Template>("MateDetail").Instantiate(UIManager.TopUIMount).Get<MateDetail>();
        panel.Init(Bus, Get<CultivateService>());

        // The panel has its bus from Init but no role yet, so the event arrives while _Role is
        // null and must not throw.
        Bus.Publish<RefreshRoleName>();

        Assert.Null(panel._Role);
    }

    [Fact]
    public void A_language_chosen_while_the_editor_is_open_rewrites_the_shown_role_and_the_line_up()
    {
        InEditor();
        // The English words are checked first, so that the Chinese ones below can only come from
        // the change made while the editor is open.
        Assert.Equal(
            ("Squire", "Lv. 1"),
            (Driver.TextOf("DetailPanel/Profession/Text"), Driver.TextOf("pos1/bk/Text (Rich)"))
        );

        Driver.Click("StatusUI/SettingBtn").Click("BtnSet").Click("Tongue/Choice").Click("List/0");
        Driver.Click("InsideBtn/ContinueBtn").UntilGone("SetupUI");
        Assert.Equal(
            ("侍从", "1级"),
            (Driver.TextOf("DetailPanel/Profession/Text"), Driver.TextOf("pos1/bk/Text (Rich)"))
        );
    }
}
