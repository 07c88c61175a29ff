/*
 * Checks the codex, achievements, talents and achievement reporting on a game that has entered the
 * main scene. A test first makes people, cards or medals known through the services or the system
 * data, then opens a screen with Driver and compares its nodes with the database rows. In the
 * window tests, WindowFrames gathers the names of pictures seen amiss, and Amiss is cleared once
 * the screens leading up to the step under test have opened. Layout tests compare screen
 * rectangles, and one measures lightness before and during a press.
 */
using Quenbrook.Velmarch.Game.Main.UI;
using Quenbrook.Velmarch.Game.Project.Social;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

public sealed class CodexTests : PlayedTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one enters the main scene afresh.
    /// </summary>
    public CodexTests() => Driver.EnterMainScene();

    [Fact]
    public void Only_a_known_character_opens_and_stands_first_among_the_others_in_the_order_of_the_grid()
    {
        foreach (var mate in (string[])["Sable", "Bram", "Corvin"])
            Get<AchievementService>().RecordGetMate(BG_Role.GetEntity(mate)!);
        Driver.OpenScreen(UIConst.UIName.BooksUI).Click("BooksUI/Friends").Click("~Fenn Tallow");
        Assert.False(Driver.Sees("PersonDetail"));
        // Three mates were recorded, yet four count as known: Ysolde Wren, who appears in the list
        // below, is the fourth without being recorded here.
        Assert.StartsWith("4/", Driver.TextOf("Option/Team/TextNumber"));

        Driver.Click("~Sable");

        Assert.Equal("Sable", Driver.TextOf("DetailDesc"));
        // Sable was recorded first but is listed first because her page was opened. The other
        // three keep the order of the grid, not the order of recording.
        Assert.Equal(
            ["Sable", "Corvin Ash", "Bram Oakhand", "Ysolde Wren"],
            NodeQuery.All("FriendNameSelect").Select(name => name.Get<Text>("Text").Value)
        );
    }

    [Fact]
    public void In_a_window_a_persons_page_opens_whole()
    {
        Get<AchievementService>().RecordGetMate(BG_Role.GetEntity("Sable")!);
        var window = new WindowFrames(Driver);
        Driver.OpenScreen(UIConst.UIName.BooksUI).Click("BooksUI/Friends").Wait(0.5f);
        window.Amiss.Clear(); // of the title and the shelf opening

        Driver.Click("~Sable").Wait(0.5f);
        Assert.Equal("Sable", Driver.TextOf("DetailDesc"));
        Assert.Empty(window.Amiss);
    }

    [Theory]
    [InlineData("Team", "Sable")]
    [InlineData("Enemy", "Bell Knight")]
    [InlineData("Npc", "Doctor Quill")]
    public void In_a_window_choosing_another_person_on_their_page_shows_them_whole(string shelf, string first)
    {
        // Fills all three shelves: mates are the roles with a skill upgrade, and foes become known
        // by being recorded as killed.
        CommonService.systemData.f_UnlockMates = BG_Role.FindEntities(role => role.f_SkillUp is not null);
        BG_Role
            .FindEntities(role => role.f_NpcGroups?.Contains(NpcGroup.EnemyGroup) == true)
            .ForEach(StatisticsService.RecordOnKilledMonster);
        var window = new WindowFrames(Driver);
        Driver.OpenScreen(UIConst.UIName.BooksUI).Click("BooksUI/Friends").Click($"Option/{shelf}");
        Driver.Click($"~{first}").Wait(0.5f);
        window.Amiss.Clear(); // of the title, the shelf and the page opening

        // Number 0 is the person whose page is open, so 1 and 2 are others.
        foreach (var other in (int[])[1, 2])
        {
            // The name is read before the click, because the click may change what stands at that
            // position.
            var name = Driver.TextOf($"FriendNameSelect#{other}");
            Driver.Click($"FriendNameSelect#{other}").Wait(0.5f);
            Assert.Equal(name, Driver.TextOf("DetailDesc"));
        }
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void In_a_window_a_name_chosen_as_soon_as_the_page_shows_comes_whole_with_its_tiers_once_painted()
    {
        BG_Role.FindEntities(role => role.f_SkillUp is not null).ForEach(Get<AchievementService>().RecordGetMate);
        var window = new WindowFrames(Driver);
        Driver.OpenScreen(UIConst.UIName.BooksUI).Click("BooksUI/Friends").Click("~Sable");
        window.Amiss.Clear(); // of the title, the shelf and the page opening

        var name = Driver.TextOf("FriendNameSelect#5");
        Driver.Click("FriendNameSelect#5");
        // Checks the premise of the test: the other people's pictures must still be held, or the
        // name was not chosen early enough to show anything.
        Assert.True(Driver.Get("PersonDetail/Ahead").Get<PictureSet>().IsHeld, "the others are painted already");
        // The page changes only once the new person's pictures are ready, so the test waits for
        // the name and then opens the tiers at once.
        Driver.Until(() => Driver.TextOf("DetailDesc") == name, $"{name} shows");
        Driver.Click("UltimateSkill/BtnDetail").Wait(0.5f);
        Assert.Empty(window.Amiss);
    }

    [Theory]
    [InlineData("NormalSkill")]
    [InlineData("SpecialSkill")]
    [InlineData("UltimateSkill")]
    public void In_a_window_a_mates_skill_opens_its_tiers_painted(string skill)
    {
        var sable = BG_Role.GetEntity("Sable")!;
        // Every mate known, whose pages the page paints once it shows, after the tiers of the one it opens on.
        BG_Role.FindEntities(role => role.f_SkillUp is not null).ForEach(Get<AchievementService>().RecordGetMate);
        var window = new WindowFrames(Driver);
        Driver.OpenScreen(UIConst.UIName.BooksUI).Click("BooksUI/Friends").Click("~Sable").Wait(0.1f);
        window.Amiss.Clear(); // of the title, the shelf and the page opening

        Driver.Click($"{skill}/BtnDetail").Wait(0.5f);
        // The position of the skill's name in this array is its slot: NormalSkill is 0,
        // SpecialSkill 1 and UltimateSkill 2.
        var tiers = SRoleSkillGroup.Chain(
            sable,
            Array.IndexOf(["NormalSkill", "SpecialSkill", "UltimateSkill"], skill)
        );
        // Points at the last tier's icon. A chain of four gives FourTiers/Tier4/Icon, and a chain
        // of three gives ThreeTiers/Tier3/Icon.
        var last = $"{(tiers.Count == 4 ? "FourTiers" : "ThreeTiers")}/Tier{tiers.Count}/Icon";
        Assert.Equal(tiers[^1].bgSkill.f_SkillIcon, Driver.Get(last).Get<Image>().Sprite);
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void A_mates_page_waits_at_each_opening_for_the_tiers_of_the_one_shown_and_for_no_one_shown_before()
    {
        var mates = BG_Role.FindEntities(role => role.f_SkillUp is not null);
        mates.ForEach(Get<AchievementService>().RecordGetMate);
        // Created only for its effect on how pictures are painted. Amiss is not read here, since
        // the test looks at what the page has reserved.
        _ = new WindowFrames(Driver);
        Driver.OpenScreen(UIConst.UIName.BooksUI).Click("BooksUI/Friends").Wait(0.5f);

        // The same page node serves one mate after another, so anything left reserved from an
        // earlier mate would turn up at a later opening.
        foreach (var mate in mates.Take(5))
        {
            Driver.Click($"~{mate.f_RoleName.Or("")}");
            var page = Driver.Get("PersonDetail").Get<PictureSet>();
            // Icons that this mate shares with another are taken out, because the page may rightly
            // wait for those.
            var othersTiers = mates.Where(other => other != mate).SelectMany(TierIcons).Except(TierIcons(mate));
            // Read straight after the click, before any wait, while the page's reservations for
            // this opening still stand.
            Assert.Empty(page.Reserved.Keys.Intersect(othersTiers).Select(icon => icon.Name));
            Driver.Wait(0.5f);
            if (mate == mates[0]) // tiers looked at and put away, whose part stays hidden on the page
            {
                Driver.Click("UltimateSkill/BtnDetail").Wait(0.3f);
                Driver.Click(Driver.Sees("FourTiers") ? "FourTiers/Box/Exit" : "ThreeTiers/Box/Exit");
            }
            Driver.Wait(0.3f).Click("PersonDetail/Return").Wait(0.3f);
        }

        // Gathers the tier icons of all three skill slots. OfType drops tiers without an icon,
        // which would otherwise put nulls into the comparison.
        static IEnumerable<Sprite> TierIcons(BG_Role mate) =>
            Enumerable
                .Range(0, 3)
                .SelectMany(slot => SRoleSkillGroup.Chain(mate, slot))
                .Select(tier => tier.bgSkill.f_SkillIcon)
                .OfType<Sprite>();
    }

    [Theory]
    [InlineData("BooksUI/Friends", "Option/Enemy")]
    [InlineData("BooksUI/Friends", "Option/Npc")]
    [InlineData("BooksUI/Cards", "Option/Normal")]
    [InlineData("BooksUI/Goods", "Option/Normal")]
    public void In_a_window_each_shelf_of_a_page_opens_with_its_pictures(string volume, string shelf)
    {
        var window = new WindowFrames(Driver);
        Driver.OpenScreen(UIConst.UIName.BooksUI).Click(volume).Wait(0.5f);
        window.Amiss.Clear(); // of the title and the page opening

        // Amiss was cleared with the page already open, so only pictures brought in by the change
        // of shelf are judged.
        Driver.Click(shelf).Wait(0.5f);
        Assert.Empty(window.Amiss);
    }

    [Theory]
    [InlineData("BooksUI/Cards", "SkillNode_S", "skillNode")]
    [InlineData("BooksUI/Goods", "GoodsNode_S", "HolyNode")]
    public void The_owner_of_an_exclusive_entry_is_named_under_its_face_not_over_its_kind(
        string volume,
        string entry,
        string face
    )
    {
        Driver.OpenScreen(UIConst.UIName.BooksUI).Click(volume).Click("Option/Exclusive").Wait(0.5f);

        // Every entry has an Exclusive label, but only some show it. The assert that follows is
        // needed because Assert.All passes on an empty list.
        var owned = NodeQuery.All(entry).Where(item => item.Get("Exclusive").ActiveInHierarchy).ToList();
        Assert.NotEmpty(owned);
        Assert.All(
            owned,
            item => Assert.False(item.Get("Exclusive").ScreenRect().Overlaps(item.Get(face).ScreenRect()))
        );
    }

    [Fact]
    public void In_a_window_a_held_cards_keyword_tips_stand_painted()
    {
        CommonService.systemData.f_UnlockSkills = [.. BG_Skill.FindEntities(_ => true)];
        var window = new WindowFrames(Driver);
        Driver.OpenScreen(UIConst.UIName.BooksUI).Click("BooksUI/Cards").Click("Option/Normal").Wait(0.5f);
        window.Amiss.Clear(); // of the title and the page opening
        // Finds the first card that has keywords. The index counts all SkillNode_S nodes, which is
        // the count the # selector below uses.
        var index = NodeQuery
            .All("SkillNode_S")
            .ToList()
            .FindIndex(item => item.Get<SkillDataItem>().SkillData.skill?.f_KeyWords is { Count: > 0 });

        // The button stays down until the checks are done, because the tips belong to a card being
        // held.
        Driver.Hover($"SkillNode_S#{index}").Press().Frames(3);
        Assert.NotEmpty(NodeQuery.All("SkillNode_S").ElementAt(index).Get("Panels").FindAll<SetDetail>());
        Assert.Empty(window.Amiss);
        Driver.Release();
    }

    [Fact]
    public void In_a_window_each_tab_of_the_achievements_opens_with_its_seals()
    {
        var window = new WindowFrames(Driver);
        Driver.OpenScreen(UIConst.UIName.AchievementUI).Wait(0.5f);
        window.Amiss.Clear(); // of the title and the page opening

        // The screen opens on the fighting tab, so these are the two tabs whose seals have not
        // been shown yet.
        foreach (var tab in (string[])["Page/Collect", "Page/Story"])
            Driver.Click(tab).Wait(0.5f);
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void In_a_window_an_achievements_reward_and_its_detail_open_whole()
    {
        var window = new WindowFrames(Driver);
        Driver.OpenScreen(UIConst.UIName.AchievementUI).Click("Page/Collect").Wait(0.5f);
        window.Amiss.Clear(); // of the title and the page opening

        Driver.Click("NewAchievementContent/Mate").Wait(0.5f);
        Assert.Empty(window.Amiss);
        // Amiss is not cleared between the two clicks, so the last assert covers the reward and
        // its detail together.
        Driver.Click("NewMate/Card").Wait(0.5f);
        Assert.True(Driver.Sees("NewMate/Detail/Back"));
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void A_persons_page_tells_their_calling_and_side_beside_their_story()
    {
        Driver.OpenScreen(UIConst.UIName.BooksUI).Click("BooksUI/Friends").Click("Option/Npc").Click("~Doctor Quill");

        Assert.Equal(("Doctor", "Militia"), (Driver.TextOf("Calling/BGProject"), Driver.TextOf("Calling/BGGroup")));
        Assert.Equal("His stitches are neat, his bills neater.", Driver.TextOf("Npc/IntroductionDetail"));
        Assert.Equal(
            AssetStore.Load<Sprite>(CommonService.GetProfessionImage(NPCProfession.Doctor)),
            Driver.Get("Npc/Emblem").Get<Image>().Sprite
        );
        var (sheet, emblem) = (
            Driver.Get("PersonDetail/RoleDetail").ScreenRect(),
            Driver.Get("Npc/Emblem").ScreenRect()
        );
        // Bounds how far the emblem sits from the sheet's bottom edge: its own bottom may exceed
        // the sheet's by 0 to 100, so it neither drops past that edge nor drifts far from it.
        Assert.InRange(emblem.Bottom - sheet.Bottom, 0, 100);
    }

    [Fact]
    public void A_foes_page_shows_each_move_with_a_picture_of_its_own()
    {
        var knight = BG_Role.GetEntity("BellKnight")!;
        StatisticsService.RecordOnKilledMonster(knight);
        Driver.OpenScreen(UIConst.UIName.BooksUI).Click("BooksUI/Friends").Click("Option/Enemy").Click("~Bell Knight");

        // Gives the moves in the order the page shows them. The page's nodes count from 1, so the
        // first move is at Skill1.
        var moves = BookRoleDetail.MovesOf(knight);
        var shown = Enumerable
            .Range(1, moves.Count)
            .Select(number => Driver.Get($"SkillDetail/Skill{number}/Icon").Get<Image>().Sprite)
            .ToList();
        Assert.Equal(moves.Select(move => move.f_SkillIcon), shown);
        // Matching the data is not enough, since two moves could share an icon there. Three moves
        // with two pictures would give 3 against 2 and fail.
        Assert.Equal(shown.Count, shown.Distinct().Count());
    }

    [Fact]
    public void Every_tier_of_a_mates_skill_has_a_picture_of_its_own()
    {
        // Looks at each mate's three skill slots and keeps the chains with fewer distinct icons
        // than tiers, such as three tiers with two icons. Each is turned into its skill names, so
        // a failure says which skills to look at.
        var alike =
            from role in BG_Role.FindEntities(role => role.f_SkillUp is not null)
            from slot in Enumerable.Range(0, 3)
            let tiers = SRoleSkillGroup.Chain(role, slot)
            where tiers.Select(tier => tier.bgSkill.f_SkillIcon).Distinct().Count() < tiers.Count
            select string.Join(", ", tiers.Select(tier => tier.bgSkill.f_name));
        Assert.Empty(alike);
    }

    [Fact]
    public void Changing_shelf_puts_the_order_back()
    {
        // Reads the cards from the scene at each call, so the same expression gives the order
        // before and after the shelf changes.
        static List<SkillType> Types() =>
            [.. NodeQuery.All("SkillNode_S").Select(item => item.Get<SkillDataItem>().SkillData.skill!.f_SkillType)];
        Driver.OpenScreen(UIConst.UIName.BooksDetailUI, ShowUIType.Skills).Click("ExclusivePanel/Type");
        Assert.Equal(Types().OrderDescending(), Types());
        // If all cards were of one type, any order would count as sorted. Different ends prove
        // that the button really reordered something.
        Assert.NotEqual(Types()[0], Types()[^1]);

        // Going to another shelf and back must drop the descending order, so the types are
        // expected ascending again.
        Driver.Click("Option/Normal").Click("Option/Exclusive");

        Assert.Equal(Types().Order(), Types());
    }

    [Fact]
    public void A_known_cards_keyword_tips_stand_by_it_clear_of_each_other_and_the_shelves_over_the_rest_of_the_screen_dimmed()
    {
        // Leaves every third card unknown: indexes 0, 3 and 6 stay locked while 1, 2, 4 and 5 are
        // known. The test needs both kinds.
        CommonService.systemData.f_UnlockSkills = [.. BG_Skill.FindEntities(card => card.Index % 3 != 0)];
        Driver.OpenScreen(UIConst.UIName.BooksDetailUI, ShowUIType.Skills).Click("Option/Normal").Wait(1);
        var items = NodeQuery.All("SkillNode_S").ToList();
        // The pattern always matches and serves only to name the card. It gives the nodes of the
        // name and the cost, which tips must not cover beside the first column.
        static Node[] LabelsOf(Node item) =>
            item.Get<SkillDataItem>().SkillData is var card ? [card.SkillName.Node, card.Cost.Node] : [];
        // The index is attached before filtering, because SkillNode_S#index counts every card and
        // not just those kept. Cards whose centre is off the screen are left out, as the pointer
        // could not reach them. The lookup then splits the rest into known (true) and unknown
        // (false).
        var withKeywords = items
            .Select((item, index) => (item, index))
            .Where(entry => Screen.Area.Contains(entry.item.ScreenRect().Center))
            .Where(entry => entry.item.Get<SkillDataItem>().SkillData.skill?.f_KeyWords is { Count: > 0 })
            .ToLookup(entry => CommonService.IsOwnSkill(entry.item.Get<SkillDataItem>().SkillData.skill!));
        var explained = withKeywords[true].ToList();
        // The layout rules are checked card by card below, so too few cards would leave most
        // positions in the grid untried.
        Assert.True(explained.Count >= 6);
        // One not yet found tells nothing of itself, its keywords no more than its text.
        Assert.NotEmpty(withKeywords[false]);
        foreach (var (item, index) in withKeywords[false])
        {
            Driver.Hover($"SkillNode_S#{index}").Press().Frames(2);
            Assert.Empty(item.Get("Panels").Children);
            Driver.Release().Frames(1);
        }
        // The left edge of the first column, used below to tell which cards have the free space of
        // the shelf's side next to them.
        var firstColumn = items.Min(item => item.ScreenRect().Left);

        foreach (var (item, index) in explained)
        {
            // Two frames are given for the panels to be made and laid out before their rectangles
            // are read.
            Driver.Hover($"SkillNode_S#{index}").Press().Frames(2);
            var card = item.ScreenRect();
            var panels = item.Get("Panels").Children;
            var tips = panels
                .Where(node => node.Find<SetDetail>() is not null)
                .Select(tip => tip.ScreenRect())
                .ToList();
            // What the tips may stand over, as a neighbour in the tight grid, lies dimmed under them; the card does not.
            var dim = Assert.Single(panels, node => node.Name == "Dim").ScreenRect();
            Assert.True(
                dim.Contains(Screen.Area.Min) && dim.Contains(Screen.Area.Max),
                $"card {index} dims the screen"
            );
            // The panels hold a copy of the card above the dimming. It must lie exactly over the
            // card in the grid, or the card would seem to jump when held.
            var held = panels.Single(node => node.Find<SetupSkillData>() is not null).ScreenRect();
            Assert.Equal(item.Get<SkillDataItem>().SkillData.Node.ScreenRect(), held);
            // One tip for each keyword, so a missing or doubled tip fails here before the
            // positions are checked.
            Assert.Equal(item.Get<SkillDataItem>().SkillData.skill!.f_KeyWords!.Count, tips.Count);
            // Take(number) gives the tips placed before this one: for tip 2 these are tips 0 and
            // 1. Each tip must stand near the card or those earlier tips, and overlap none of
            // them.
            foreach (var (number, tip) in tips.Index())
            {
                Assert.True(Screen.Area.Contains(tip.Min) && Screen.Area.Contains(tip.Max), $"card {index}");
                Assert.True(TipTests.IsNear(tip, card, tips.Take(number)), $"card {index} is left by its tip");
                Assert.DoesNotContain(tips.Take(number), earlier => earlier.Overlaps(tip));
                Assert.False(tip.Overlaps(Driver.Get("Option/Normal").ScreenRect()));
                // Beside the first column the shelf's side has room: there no name is covered.
                if (card.Left == firstColumn)
                    Assert.DoesNotContain(
                        items.Where(other => other != item).SelectMany(LabelsOf),
                        label => label.Active && label.ScreenRect().Overlaps(tip)
                    );
            }
            Driver.Release().Frames(1);
        }
    }

    /// <summary>Held, a known card darkens the shelves, its neighbours and the page's title as much as the deck
    /// editor's held card darkens the rest, and is itself seen as it was.</summary>
    [Fact]
    public void Holding_a_known_card_darkens_all_else_on_the_page_and_leaves_it_as_it_was()
    {
        CommonService.systemData.f_UnlockSkills = [.. BG_Skill.FindEntities(_ => true)];
        Driver.OpenScreen(UIConst.UIName.BooksDetailUI, ShowUIType.Skills).Click("Option/Normal").Wait(1);
        var items = NodeQuery.All("SkillNode_S").ToList();
        var index = items.FindIndex(item => item.Get<SkillDataItem>().SkillData.skill?.f_KeyWords is { Count: > 0 });
        var card = items[index].Get<SkillDataItem>().SkillData.Node.ScreenRect();
        // Cards in the same row have equal bottom edges, so this finds another card beside the
        // held one.
        var neighbour = items.First(other =>
            other != items[index] && other.ScreenRect().Bottom == items[index].ScreenRect().Bottom
        );
        List<Rect> rest =
        [
            neighbour.ScreenRect(),
            Driver.Get("Option/Exclusive").ScreenRect(),
            Driver.Get("Option/Normal").ScreenRect(),
        ];
        // Lightness is measured before the press on the same rectangles that are measured again
        // during it, so each area is compared with itself.
        var before = rest.Select(Lightness.Of).ToList();
        var shownBefore = Lightness.Of(card);

        Driver.Hover($"SkillNode_S#{index}").Press().Frames(2);
        // Each area must fall to 60% of its earlier lightness or less, so one at 0.5 may show at
        // most 0.3. The held card may move by only 5%, from 0.5 to between 0.475 and 0.525.
        foreach (var (area, was) in rest.Zip(before))
            Assert.InRange(Lightness.Of(area), 0, was * 0.6f);
        Assert.Equal(shownBefore, Lightness.Of(card), tolerance: shownBefore * 0.05f);
        Driver.Release().Frames(1);
    }

    [Fact]
    public void An_achievement_shows_once_however_fast_the_pages_turn_and_a_secret_one_keeps_its_name()
    {
        // The pages are turned with no wait between them, so entries still arriving for Story or
        // Fight would mix with those of Collect.
        Driver.OpenScreen(UIConst.UIName.AchievementUI).Click("Page/Story").Click("Page/Fight").Click("Page/Collect");

        // The expected names come in table order. A row marked hidden is expected under the secret
        // title and not its own name.
        var expected = BG_AchievementConfig
            .FindEntities(row => row.f_AchievementType == AchievementType.Collect)
            .Select(row => row.f_HiddenAchievements ? "A Secret" : row.f_Name!.LocalizedValue);
        Assert.Equal(expected, NodeQuery.All("NewAchievementContent").Select(item => item.Get<Text>("Name").Value));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_achievements_warm_up_on_the_shipped_content_and_are_listed_even_when_that_fails(bool isSpoiled)
    {
        List<string> warnings = [];
        void Hear(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }
        // The handler is taken off again before the asserts, so a failing one does not leave it
        // listening during later tests.
        Log.Written += Hear;
        // Deleting the growth rows of the first role makes the warm-up fail, which is expected to
        // log a warning and not stop the screen.
        if (isSpoiled)
            BG_Role.GetEntity(0).f_RoleGrow!.ForEach(growth => growth.Delete());
        // Counted before the screen opens and compared at the end: the warm-up must leave no mate
        // rows behind, even when it fails part way.
        var mates = BG_Mates.CountEntities;

        Driver.OpenScreen(UIConst.UIName.AchievementUI);
        Log.Written -= Hear;

        Assert.Equal(isSpoiled, warnings.Any(warning => warning.Contains("achievement screen")));
        Assert.Equal(
            BG_AchievementConfig.FindEntities(row => row.f_AchievementType == AchievementType.Battle).Count,
            NodeQuery.All("NewAchievementContent").Count()
        );
        Assert.Equal(mates, BG_Mates.CountEntities);
    }

    [Fact]
    public void Talents_need_a_prerequisite_and_a_medal_and_last_over_a_restart_until_reset()
    {
        static bool Has(string key) => Get<CultivateService>().HasTalent(BG_Talent.GetEntity(key)!) is not null;
        // One medal pays for a single talent, so after battle/1 is learnt, battle/2 has its
        // prerequisite but lacks the price.
        CommonService.systemData.f_MedalNum = 1;
        Driver.OpenScreen(UIConst.UIName.CultivateUI).Click("battle/2");
        Assert.False(Driver.Sees("DetailInfo/Button"));

        Driver.Click("battle/1").Click("DetailInfo/Button").Click("battle/2").Click("DetailInfo/Button");
        Game.Restart().EnterMainScene();
        // Read after the restart, so the learnt talent and the spent medal must both have been
        // saved. FreshLegs is false because the second press had no medal to spend.
        Assert.Equal((true, false, 0), (Has("Scouts"), Has("FreshLegs"), CommonService.systemData.f_MedalNum));

        Driver.OpenScreen(UIConst.UIName.CultivateUI).Click("battle/1").Click("ReSetBtn");
        // The reset takes Scouts back and returns its medal, while LastWarden is still held
        // afterwards. The reset therefore does not clear every talent.
        Assert.Equal((false, true, 1), (Has("Scouts"), Has("LastWarden"), CommonService.systemData.f_MedalNum));
        Assert.True(Driver.Sees("DetailInfo"));
    }

    [Theory]
    [InlineData(true, "STORY_12")]
    [InlineData(false, null)]
    public void A_story_achievement_is_reported_only_once_the_player_has_been_recognised(
        bool isRecognised,
        string? reported
    )
    {
        var service = new Social(isRecognised);
        var reporter = new Node("Reporter").Add<SocialAchi>();
        // The service is set before the node joins the scene and frames run, so that the reporter
        // puts its questions to this one.
        reporter.Service = service;
        reporter.Node.SetParent(SceneTree.Find("SocialAchievement"));
        Driver.Frames(2);

        reporter.UnlockStoryAchi(12);

        // A null in the test data stands for no report at all, so it becomes an empty list and not
        // a list holding null.
        Assert.Equal(reported is null ? [] : [reported], service.Reported);
        Assert.Equal(isRecognised, service.WasAskedForTheList);
    }

    [Fact]
    public void A_story_achievement_is_reported_by_its_index()
    {
        var achievement = BG_AchievementConfig.GetEntity("SilentBell")!;

        // The method is named with nameof, so renaming it keeps the call valid. The achievement
        // itself is passed, and the id is expected to be built from its Index.
        SocialAchi.Send(nameof(SocialAchi.UnlockStoryAchi), achievement);

        // A newly made service reads the list, so the report must have been kept outside the
        // instance that received it.
        new LocalSocialService().LoadAchievements(kept =>
            Assert.Equal([new($"STORY_{achievement.Index}", true)], kept)
        );
    }

    /// <summary>
    /// Answers each request at once, within the call, and notes what it was asked. The constructor
    /// argument decides whether the player is recognised, so a test can tell a refused player from
    /// one whose list was loaded.
    /// </summary>
    private sealed class Social(bool isRecognised) : ISocialService
    {
        public List<string> Reported { get; } = [];
        public bool WasAskedForTheList { get; private set; }

        public void Authenticate(Action<bool> answered) => answered(isRecognised);

        public void LoadAchievements(Action<IReadOnlyList<SocialAchievement>> answered)
        {
            WasAskedForTheList = true;
            answered([]);
        }

        public void ReportProgress(string id, float progress, Action<bool> answered)
        {
            Reported.Add(id);
            // Reports success only for full progress, so an achievement sent with less than 1 is
            // noted but answered as failed.
            answered(progress == 1);
        }
    }
}
