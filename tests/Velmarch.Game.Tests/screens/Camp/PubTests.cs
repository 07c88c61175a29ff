/*
 * Plays the places where mates are won or brought back: the pub with its carousel and muster roll,
 * the free recall, and the revival of the fallen. InPub opens the camp with a full purse, lets the
 * case arrange its own state, and waits for the hire button; Front then tells which mate is on
 * offer. Cases about what a hire or recall leaves behind call Restart, so that they read the
 * auto-save. The cases with WindowFrames create it before the camp opens and empty its records
 * once the pub stands.
 */
using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Game.Project.Const;
using Quenbrook.Velmarch.Game.Project.Widgets;
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

public sealed class PubTests : CampTest
{
    private const string Confirm = "RecruitUI/ConfirmBtn";

    /// <summary>
    /// Looked up anew on each read, so a value kept in a variable stays with the old mate when the
    /// carousel turns or a hire moves it on.
    /// </summary>
    private BG_Role Front => Driver.Get("RecruitDetailPanel").Get<MateDetail>()._Role!;

    /// <summary>The figure that each place of the carousel has stood up, by its name.</summary>
    private string?[] StoodFigures() =>
        [
            .. Enumerable
                .Range(1, RecruitCarousel.Places)
                .Select(place => Driver.Get("PortraitList").Get<SkeletonFigure>($"P{place}/SkeletonNode").Figure?.Name),
        ];

    private Driver InPub(Action? arrange = null) =>
        InCamp(arrange).Visit(CampType.Mercenary, "nBtn").Until("btn-employ");

    [Fact]
    public void The_carousel_turns_through_the_offer_and_a_hire_leaves_it_for_good()
    {
        InPub();
        var first = Front;
        // Two clicks without a wait between them make one turn: the front is then slot 1 of the
        // offer, not slot 2.
        Driver.Click("btn-RightArrow").Click("btn-RightArrow").Wait(0.6f);
        var second = Front;
        Assert.Equal(CommonService.BasicData.f_PubData![1].f_role, second.Id.ToString());
        Driver.Wheel(1).Wait(0.6f);
        Assert.Equal(first, Front);

        Driver.Click("btn-employ").Click(Confirm);
        // With the first mate hired, the next one moves to the front without a turn.
        Assert.Equal(second, Front);

        Restart();
        Assert.Equal([first.f_name], Band);
        Assert.Equal(Purse - first.f_Price, Run.f_Money);
        Assert.DoesNotContain(first.Id, Get<StoreDataService>().GetPubResult());
    }

    [Fact]
    public void A_place_stands_its_jointed_figure_only_once_it_comes_to_the_front()
    {
        InPub();
        var offer = CommonService.BasicData.f_PubData!.Select(slot => BG_Role.GetEntity(RowId.Parse(slot.f_role!))!);
        var figures = offer.Select(role => RoleClips.FigureOf(role)).ToList();
        // A role may have no jointed figure, which reads as null. At least one of the later roles
        // must have one, or the nulls expected below would prove nothing.
        Assert.Contains(figures.Skip(1), figure => figure is not null);
        Assert.Equal([figures[0], null, null], StoodFigures());

        Driver.Click("btn-RightArrow").Wait(0.6f);
        // The first place keeps its figure after it has left the front, and the third has none
        // until its turn.
        Assert.Equal([figures[0], figures[1], null], StoodFigures());
    }

    [Fact]
    public void In_a_window_the_muster_roll_and_a_mate_picked_from_it_open_whole()
    {
        var window = new WindowFrames(Driver);
        InPub().Wait(1);
        window.Amiss.Clear(); // of the camp's opening

        Driver.Click("ButRoleList").Wait(0.5f);
        Assert.Empty(window.Amiss);
        Driver.Click("RecruitList/RoleNode#1").Wait(0.5f);
        // Shows that the mate's detail did open, so that the empty record after it speaks of that
        // opening.
        Assert.True(Driver.Sees("RecruitList/RoleDetail/SureBtn"));
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void In_a_window_the_carousel_brings_each_mate_to_the_front_with_its_glow_and_figure_painted()
    {
        var window = new WindowFrames(Driver);
        InPub().Wait(1);
        window.Unready.Clear(); // of the camp's opening
        window.Amiss.Clear();
        Driver.Click("btn-RightArrow").Wait(1).Click("btn-RightArrow").Wait(1);

        var list = Driver.Get("RecruitUI");
        // Takes in every frame of the glow's clips as well as the pictures shown at this moment,
        // since a frame that was not ready may have passed already.
        var shown = list.FindAll<Image>(includeInactive: false)
            .Select(image => image.ShownSprite)
            .OfType<Sprite>()
            .Concat(
                list.FindAll<SpriteAnimator>()
                    .SelectMany(glow => glow.Clips.OfType<SpriteClip>().SelectMany(clip => clip.Frames))
                    .OfType<Sprite>()
            )
            .ToList();
        // Sprites are compared as objects, and their names are taken only to make a failure
        // readable.
        Assert.Empty(window.Unready.Intersect(shown).Select(sprite => sprite.Name));
    }

    [Fact]
    public void A_skills_keyword_tips_hang_beside_its_well_clear_of_the_panel_and_of_every_recruits_face()
    {
        InPub();
        var panel = Driver.Get("RecruitDetailPanel").ScreenRect();
        var faces = NodeQuery
            .All("PortraitList/P*/Face")
            .Where(face => face.ActiveInHierarchy)
            .Select(face => face.ScreenRect())
            .ToList();
        // Each place must show its face, or the tips would be held clear of too few.
        Assert.Equal(RecruitCarousel.Places, faces.Count);
        var shown = 0;
        foreach (var skill in (string[])["NormalSkill", "SpecialSkill", "UltimateSkill"])
        {
            var well = Driver.Get($"RecruitDetailPanel/SkillPanel/{skill}").ScreenRect();
            Driver.Hover($"RecruitDetailPanel/SkillPanel/{skill}/Icon").Wait(0.1f);
            var tips = NodeQuery
                .All("RecruitDetailPanel/SkillDetail*")
                .Where(tip => tip.ActiveInHierarchy)
                .Select(tip => tip.ScreenRect())
                .ToList();
            foreach (var (rank, tip) in tips.Index())
            {
                Assert.True(tip.Right <= panel.Left, $"{skill}: {tip} over the panel {panel}");
                Assert.DoesNotContain(faces, face => face.Overlaps(tip));
                // Only the first tip must be level with the skill's well, to less than one unit:
                // for a well at 300, a top of 300.5 passes and 301 fails. Later tips are free in
                // height.
                Assert.True(rank > 0 || MathF.Abs(tip.Top - well.Top) < 1, $"{skill}: {tip} not level with {well}");
            }
            shown += tips.Count;
        }
        // A skill without keywords opens no tip and skips the inner loop, so at least one tip must
        // have been measured in all.
        Assert.True(shown > 0, "no skill on offer has a keyword to explain");
    }

    [Fact]
    public void The_question_covers_the_pub_and_the_price_is_checked_again()
    {
        InPub().Click("btn-employ");
        Assert.False(Driver.CanClick("ButRefresh"));

        // The purse falls one short after the question has opened, so only a check made on
        // confirming can stop the hire.
        Run.f_Money = Front.f_Price - 1;
        Driver.Click(Confirm);

        Assert.Empty(Band);
        Assert.Equal(Front.f_Price - 1, Run.f_Money);
    }

    [Fact]
    public void A_price_that_the_purse_cannot_pay_is_red()
    {
        // Runs after InCamp has filled the purse and so overrides it. The money is exactly the
        // cost of a refresh, which shows that a price that can just be paid is not red.
        InPub(() => Run.f_Money = CommonService.GetRecruitRefreshCost());
        Assert.True(Front.f_Price > Run.f_Money);

        Assert.Equal(PriceColour.TooDear, Driver.Get("Employ/Figure").Get<Text>().Color);
        Assert.NotEqual(PriceColour.TooDear, Driver.Get("RoleRefresh/Count").Get<Text>().Color);
    }

    [Fact]
    public void A_recall_is_free_and_never_offers_the_same_mate_twice()
    {
        InCamp(() => CommonService.Player.f_RecruitMate = [BG_Role.GetEntity("Hild")!]);

        // The recall has its own button, btn, where the paid offer is reached by nBtn. Hild is the
        // only mate to recall, so after her hire the refresh must leave nobody to employ.
        Driver.Visit(CampType.Mercenary, "btn").Click("btn-employ").Click(Confirm).Click("ButRefresh");

        Assert.False(Driver.Sees("btn-employ"));
        Restart();
        Assert.Equal(["Hild"], Band);
        Assert.Equal(Purse, Run.f_Money);
    }

    [Fact]
    public void A_hire_into_a_full_band_is_paid_and_asks_whom_to_replace_and_quitting_there_hires_nobody_for_nothing()
    {
        InPub(() => Belongings.AddMates("Bram", "Sable", "Odile", "Fenn", "Hild", "Pip"));
        // Saves the band of six and the full purse, so that the restart below has this state to
        // return to.
        Get<SaveLoadService>().Save(SaveFamily.AutoSlot);
        var price = Front.f_Price;

        Driver.Click("btn-employ").Click(Confirm).Until(UIConst.UIName.ReplaceRoleUI);
        // The price is paid before the player has chosen whom to replace, and the band still
        // counts six.
        Assert.Equal((6, Purse - price), (Band.Count, Run.f_Money));

        Game.Restart().EnterRoot();
        // The payment had not reached the auto-save, so quitting at the choice gives the money
        // back and the band is unchanged.
        Assert.Equal((6, Purse), (Band.Count, Run.f_Money));
    }

    [Fact]
    public void The_roll_lists_the_recruited_first_and_each_part_by_quality()
    {
        InPub(() => CommonService.Player.f_RecruitMate = [BG_Role.GetEntity("Sable")!, BG_Role.GetEntity("Pip")!]);

        // The roll is opened twice, and the seven names below must still come once each.
        Driver.Click("ButRoleList").Click("DelButton").Click("ButRoleList");

        // Pip stands before Sable although Sable was recruited first, so the recruited too are
        // ordered by quality; the other five follow in a part of their own.
        Assert.Equal(
            ["Pip", "Sable", "Corvin", "Fenn", "Hild", "Bram", "Odile"],
            NodeQuery.All("RecruitList/RoleNode").Select(entry => entry.Get<SetupRoleData>().Role?.f_name)
        );
    }

    [Fact]
    public void A_rescue_restores_half_the_health_and_makes_the_next_dearer()
    {
        InCamp(() =>
        {
            Belongings.AddMates("Militia", "Bram");
            Mate("Militia").f_CurHP = Mate("Bram").f_CurHP = 0;
        });

        Driver.OpenScreen(UIConst.UIName.ReviveUI);
        Assert.Equal("40", Driver.TextOf("RoleList/Cost/Price"));
        Assert.NotEqual(PriceColour.TooDear, Driver.Get("RoleList/Cost/Price/Text").Get<Text>().Color);

        Driver.Click("RoleList/NewCard").Click("ReviveUI/Action");

        Assert.Equal(Mate("Militia").f_MaxHp / 2, Mate("Militia").f_CurHP);
        // The rescue takes 40 from 500, leaving 460, and raises the cost of the next from 40 to
        // 60.
        Assert.Equal((Purse - 40, 60), (Run.f_Money, Run.f_RescueCost));
        Assert.False(Driver.Sees("RoleList/NewCard") || Driver.Sees("RoleList/Cost"));
    }

    [Fact]
    public void A_rescue_that_the_purse_cannot_pay_is_priced_in_red_and_cannot_be_asked_for()
    {
        InCamp(() =>
        {
            Belongings.AddMates("Militia");
            Mate("Militia").f_CurHP = 0;
            // One less than the 40 that a first rescue costs.
            Run.f_Money = 39;
        });

        Driver.OpenScreen(UIConst.UIName.ReviveUI);
        Assert.Equal(PriceColour.TooDear, Driver.Get("RoleList/Cost/Price/Text").Get<Text>().Color);

        Driver.Click("RoleList/NewCard").Wait(0.5f);
        // The card itself can still be clicked, but choosing it must not make the action
        // available.
        Assert.False(Driver.CanClick("ReviveUI/Action"));
    }

    [Fact]
    public void The_fallens_dialog_is_as_wide_as_its_title_one_card_and_its_price_need_and_holds_its_prompt()
    {
        InCamp(() =>
        {
            Belongings.AddMates("Militia");
            Mate("Militia").f_CurHP = 0;
        });

        Driver.OpenScreen(UIConst.UIName.ReviveUI).Wait(1);
        var dialog = Driver.Get("ReviveUI/Panel").ScreenRect();
        var card = Driver.Get("RoleList/NewCard").ScreenRect().Width;
        var price = Driver.Get("RoleList/Cost").Children.Select(part => part.ScreenRect()).ToList();
        var title = Driver.Get("ReviveUI/Panel/Title").ScreenRect().Width;
        // The price is made of several parts, so its width runs from the leftmost edge to the
        // rightmost: parts at 100 to 140 and 150 to 210 need 110.
        var widest = new[] { card, price.Max(part => part.Right) - price.Min(part => part.Left), title }.Max();
        var prompt = Driver.Get("ReviveUI/Hint").Get<Text>();

        // The dialog may be wider than its widest content by 160 at most, which is 80 for each
        // side.
        Assert.InRange(dialog.Width, widest, widest + 2 * 80);
        Assert.False(prompt.Overflows);
        Assert.True(dialog.Left < prompt.LinesOnScreen.Left && prompt.LinesOnScreen.Right < dialog.Right);
    }
}
