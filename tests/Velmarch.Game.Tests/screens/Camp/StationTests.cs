/*
 * Drives the camp screen through its nodes and checks stations, talks and visitors against the
 * run's state. Tests enter the camp with InCamp, whose callback sets up the run's data, except the
 * endless one, which starts its own map. They then press options through Driver and assert on
 * gold, health, conversations or visible nodes. The tests named "In a window" create WindowFrames
 * before the camp opens, clear its Amiss list at the moment from which pictures must be whole, and
 * read it at the end. Restart comes before the final asserts where a change must have been saved.
 */
using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Engine.Dialogue;
using Quenbrook.Velmarch.Game.Project.Const;
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

public sealed class StationTests : CampTest
{
    /// <summary>
    /// Keeps the order of CampStation.All. Assert.Equal compares sequences by position, so the
    /// expected arrays in the tests must follow the same order.
    /// </summary>
    private static readonly CampType[] Stations = [.. CampStation.All.Select(station => station.Type)];

    /// <summary>
    /// Looks at the scene again at each read, so take it after the camp is open. The result keeps
    /// the order of Stations.
    /// </summary>
    private CampType[] Standing => [.. Stations.Where(station => Driver.Sees($"CampTeamUI/{station}"))];

    [Theory]
    [InlineData(true, new[] { CampType.Doctor, CampType.Trader })]
    [InlineData(false, new CampType[0])]
    public void A_visitor_in_the_band_keeps_a_station_open_only_on_a_day_with_visits(
        bool hasVisits,
        CampType[] expected
    )
    {
        InCamp(() =>
        {
            Belongings.AddMates("Doctor");
            // With visits, Trader comes from today's entry and Doctor from the mate in the band.
            // Without them, the date -1 takes the entry off the current day, and the mate alone is
            // then expected to open nothing.
            var today = CommonService.Player.f_CampVisitInfo!.Find(visit => visit.f_Date == Run.f_Date)!;
            (today.f_WhoVisit, today.f_Date) = ([CampType.Trader], hasVisits ? Run.f_Date : -1);
        });

        Assert.Equal(expected, Standing);
    }

    [Fact]
    public void In_a_window_a_stations_talk_opens_once_its_keeper_and_panel_are_painted()
    {
        var window = new WindowFrames(Driver);
        InCamp().Wait(2);
        // Drops what was noted while the camp itself opened, so that only the opening of the talk
        // is judged.
        window.Amiss.Clear();
        Driver.Visit(CampType.Trader);
        var talk = Driver.Get("CampTeamUI/root/Trader");
        // PictureSet holds the talk back until its pictures are ready, so the wait is for that to
        // end rather than for a fixed time.
        Driver.Until(() => !PictureSet.HoldsBack(talk), "the talk shows").Wait(1);

        var shown = talk.FindAll<Image>(includeInactive: false)
            .Select(image => image.ShownSprite?.Name)
            .OfType<string>()
            .ToHashSet();
        // Guards the next assert: with no picture shown, the intersection would be empty and would
        // prove nothing.
        Assert.Contains("head", shown);
        Assert.Empty(window.Amiss.Intersect(shown));
    }

    [Theory]
    [InlineData(0)] // as the campaign's player presses it, once it can
    [InlineData(3)]
    public void In_a_window_a_talk_that_a_service_plays_after_the_greeting_shows_its_arrow_painted(float after)
    {
        var window = new WindowFrames(Driver);
        // Health 40 below the maximum gives the doctor something to heal, without which the cure
        // cannot be pressed.
        InCamp(() => Run.f_CurHp = Run.f_MaxHp - 40).Visit(CampType.Doctor);
        var talk = Driver.Get("CampTeamUI/root/Doctor");
        // The greeting shows the arrow as the talk is first looked at, and its last line hides it while the talk waits.
        Driver.Until(() => Driver.CanClick("btnss/cure/Button"), "the cure is on offer").Wait(after);
        var more = talk.Get("talkBK/Dialogue Panel/NPC Subtitle Panel/Continue Button/More");
        Assert.False(more.Active); // the greeting's last line stays up

        Driver.Choose("cure").Wait(1); // its one line shows the arrow for a moment

        // Only the arrow's own picture is looked for, because Amiss has not been cleared and may
        // hold names from the camp's opening.
        Assert.DoesNotContain(more.Get<Image>().ShownSprite!.Name, window.Amiss);
    }

    [Fact]
    public void In_a_window_the_mates_by_the_fire_stand_there_painted_from_the_camps_first_frame()
    {
        var window = new WindowFrames(Driver);
        InCamp(() => Belongings.AddMates("Bram", "Sable")).Wait(2);
        var seated = false;
        // Each pass asks for a new draw of visitors, leaves the camp and enters it again. Amiss is
        // cleared just before each entry, so after the loop it speaks only of the entry that
        // seated someone.
        for (var draw = 0; !seated; draw++)
        {
            Assert.True(draw < 100, "The visitors never came.");
            CommonService.refCampRole = true;
            Driver.Click(Back).Wait(1);
            window.Amiss.Clear();
            Driver.Click(CampShortcuts.CampButton).Wait(1);
            seated = Driver.Sees("Visit1/BGName");
        }

        Assert.Equal([], window.Amiss.Distinct());
    }

    [Fact]
    public void The_endless_camp_has_four_stations_and_no_exclusive_shop()
    {
        Driver
            .StartOnMap(GameModel.Endless, () => Run.f_Date = 2)
            .OpenScreen(UIConst.UIName.CampTeamUI)
            .Visit(CampType.Trader);

        // Except keeps the order of Stations, so this checks the order of the four left as well as
        // the Clerk's absence.
        Assert.Equal(Stations.Except([CampType.Clerk]), Standing);
        Assert.False(Driver.Sees("btnss/nBtn1"));
    }

    [Fact]
    public void A_cure_is_paid_once_for_each_press_and_saved()
    {
        InCamp(() => Run.f_CurHp = Run.f_MaxHp - 40).Visit(CampType.Doctor, "cure").Wait(3);
        // Of the 40 health missing, the first press restores 30 for 25 gold, which leaves 10
        // missing. The second press restores those 10 at the same price, so 50 gold is gone in all
        // and the button goes dead at full health.
        Assert.Equal((Run.f_MaxHp - 10, Purse - 25), (Run.f_CurHp, Run.f_Money));

        Driver.Choose("cure").Wait(3);
        Assert.False(Driver.CanClick("btnss/cure/Button"));
        Assert.Contains("6", Driver.TextOf("btnss/cure/Button/Text"));

        Restart();
        Assert.Equal((Run.f_MaxHp, Purse - 50), (Run.f_CurHp, Run.f_Money));
        Assert.True(CommonService.Player.f_IsCampCure);
    }

    [Fact]
    public void Each_step_of_the_tutor_is_paid_at_a_press_costs_more_and_is_refused_without_the_gold()
    {
        // 160 gold pays for two steps: the first costs 50 and leaves 110, the second costs 100 and
        // leaves 10. The third press is refused, which gives the single toast and leaves the 10
        // found after the restart.
        InCamp(() => Run.f_Money = 160);
        var toasts = Heard<AlertEvents>();

        Driver.Visit(CampType.Tutor, "nBtn");
        Assert.Equal(110, Run.f_Money);
        Driver.Choose("nBtn").Choose("nBtn");

        Assert.Equal(GameText.Get("GoldNotEnough"), Assert.Single(toasts).Message);
        Restart();
        Assert.Equal((18, 10), (Run.f_SkillLimit, Run.f_Money));
    }

    [Fact]
    public void A_shop_returns_to_the_traders_panel_and_leaving_that_returns_to_the_fire()
    {
        InCamp()
            .Visit(CampType.Trader, "nBtn")
            .Until(UIConst.UIName.ShopNormalUI)
            .Click(Back)
            .Until("root/Trader")
            .Wait(1);
        // The talk that follows the shop is a different conversation from the greeting, so its
        // name shows which way the panel was reached.
        Assert.StartsWith("Businessman_buyfinished", DialogueManager.LastConversationStarted);
        Assert.False(Driver.Sees(Back));

        Driver.Choose("leave");
        Assert.Null(DialogueManager.Controller);

        Driver.Click(Back).Click(CampShortcuts.CampButton).Wait(1);
        Assert.False(Driver.Sees("btnss"));
    }

    [Fact]
    public void A_greeting_can_be_read_to_its_last_line_again_and_again()
    {
        InCamp(() => TrialRows.Add(Driver));
        for (var visit = 0; visit < 2; visit++)
        {
            // The second round shows that the first reading left the greeting neither finished for
            // good nor stuck on its last line.
            Driver.Visit(CampType.Clerk).Wait(3).Click("root/Continue Button").Wait(3);
            Assert.StartsWith("It begins at folio one", Driver.TextOf("talkBK/Line"));
            Assert.False(Driver.CanClick("root/Continue Button"));
            Driver.Choose("leave");
        }
    }

    [Fact]
    public void A_mates_gift_is_given_once_on_leaving()
    {
        InCamp(() =>
        {
            Belongings.AddMates("Sable");
            Mate("Sable").f_Role!.f_CampConversation = new("SablePurse");
        });
        SeatVisitors(() => Driver.Sees("Visit1/BGName"));

        Driver.Click("Visit1/BGName").Wait(1);
        // Nothing is paid while the talk is still open. Leaving pays the 12 gold, and the second
        // click neither opens a talk nor pays again.
        Assert.Equal(Purse, Run.f_Money);
        Driver.Choose("leave").Wait(4).Click("Visit1/BGName").Wait(1);

        Assert.False(Driver.Sees("btnss"));
        Assert.Equal(Purse + 12, Run.f_Money);
    }

    [Fact]
    public void Visitors_drawn_before_the_band_shrank_are_skipped()
    {
        InCamp(() => Belongings.AddMates("Bram", "Sable"));
        SeatVisitors(() => NodeQuery.All("Visit*/BGName").Count() == 2);

        // The camp is reopened without setting refCampRole, so it works from the draw made while
        // Sable was still in the band.
        Mate("Sable").Delete();
        Driver.Click(Back).Click(CampShortcuts.CampButton).Wait(1);

        Assert.Equal("Bram Oakhand", Assert.Single(NodeQuery.All("Visit*/NameText")).Get<Text>().Value);
    }

    [Fact]
    public void A_figure_set_idling_as_a_role_plays_its_idle_clip_and_bears_its_name()
    {
        InCamp();
        var (figure, button) = (new Node("Figure").Add<SpriteAnimator>(), new Node("Button"));
        // PlayIdleForRole writes the name to the label at Image/Text under the button, so that
        // path has to exist before the call.
        new Node("Text", new Node("Image", button)).Add<Text>();
        var bram = BG_Role.GetEntity("Bram")!;

        CampTeamViewModel.PlayIdleForRole(figure, button, bram);

        Assert.Equal(bram.f_BasicRole!.f_Action![ActionType.IdleRes], figure.CurrentClip?.Name);
        Assert.Equal("Bram Oakhand", button.Get<Text>("Image/Text").Value);
    }

    /// <summary>
    /// Redraws the visitors until the given condition holds, and does nothing if it holds already.
    /// The camp must be open, since each pass begins by clicking Back. After 100 draws it fails the
    /// test instead of looping forever.
    /// </summary>
    private void SeatVisitors(Func<bool> isGoodCompany)
    {
        for (var draw = 0; !isGoodCompany(); draw++)
        {
            Assert.True(draw < 100, "The visitors never came.");
            CommonService.refCampRole = true;
            Driver.Click(Back).Click(CampShortcuts.CampButton).Wait(1);
        }
    }
}
