/*
 * Drives the shops through their screens as a player would and checks money, wares and belongings
 * afterwards. Shelves and Wares read whichever shop is open, so a test opens a screen first and
 * keeps any list that it needs before leaving. Several tests set the purse, the relics held, a
 * store's weights or the achievements before opening the shop, because its stock and buttons
 * follow from them. Those about saving restart the game and look everything up again, comparing by
 * name or id.
 */
using Quenbrook.Velmarch.Game.Project.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

public sealed class MerchantTests : WorldTest
{
    private const string Back = "StatusUI/ExitButton";

    /// <summary>
    /// Looked up on each access, so an assertion after a restart reads the run as loaded and not a
    /// row held from before.
    /// </summary>
    private static BG_BasicData Basic => CommonService.BasicData;

    /// <summary>
    /// Single fails unless exactly one shop's content is found, so one shop must be gone before the
    /// next is read.
    /// </summary>
    private static List<CardUnit> Shelves => [.. NodeQuery.All("BGimage/Content").Single().FindAll<CardUnit>()];

    /// <summary>
    /// Keeps one entry for each shelf place, null where nothing is for sale, so two lists compare
    /// place by place and a sold ware shows as a gap.
    /// </summary>
    private static List<Row?> Wares => Shelves.ConvertAll(unit => unit.Ware?.Row);

    [Fact]
    public void ADoubleClickBuysOnceAndTheSoldPlaceOutlastsARestart()
    {
        OnMap(arrange: () => Basic.f_Money = 1000).OpenScreen(UIConst.UIName.ShopNormalUI);
        var unit = Shelves.First(unit => unit.Ware?.Row is BG_Skill);
        // Price and card count are taken before the purchase, since the unit's ware is gone once
        // it is sold.
        var (price, cards) = (unit.Ware!.Price, Basic.f_CardSkill!.Count);

        // The button is reached once and the result clicked twice, so the second click does not
        // depend on finding the button again after the first.
        var confirm = Driver.Click(unit.NewCard.Node).Wait(0.6f).Reach("Btn-Confirm");
        Driver.Click(confirm).Click(confirm).Wait(0.5f);
        // Names are kept instead of rows, so the comparison after the restart does not rest on the
        // rows being the same objects.
        var left = Wares.ConvertAll(row => row?.f_name);
        Driver.Click(Back).Frames(3);

        Game.Restart().EnterRoot().EnterWorld().OpenScreen(UIConst.UIName.ShopNormalUI);
        Assert.Equal((1000 - price, cards + 1), (Basic.f_Money, Basic.f_CardSkill!.Count));
        Assert.Equal(left, Wares.ConvertAll(row => row?.f_name));
    }

    [Fact]
    public void In_a_window_a_ware_under_the_pointer_glows_with_its_glow_painted_ahead()
    {
        var window = new WindowFrames(Driver);
        OnMap(arrange: () => Basic.f_Money = 1000).OpenScreen(UIConst.UIName.ShopNormalUI).Wait(1);
        // Drops what was recorded while the map and shop opened, leaving only what the hover and
        // press bring up.
        window.Unready.Clear();
        var unit = Shelves.First(unit => unit.Ware is not null);
        // The button is held down here, so the sprites are read while the ware is still pressed.
        Driver.Hover(unit.NewCard.Node.Path).Wait(0.2f).Press().Wait(0.5f);

        var shown = unit
            .Node.FindAll<Image>(includeInactive: false)
            .Select(image => image.ShownSprite)
            .OfType<Sprite>();
        Assert.Empty(window.Unready.Intersect(shown).Select(sprite => sprite.Name));
        // The pointer leaves the ware before the release, so that the press does not end as a
        // click on it.
        Driver.MoveTo(new(960, 1070)).Release();
    }

    [Fact]
    public void In_a_window_a_ware_clicked_while_the_dialog_of_another_waits_for_its_pictures_leaves_that_one_asked()
    {
        _ = new WindowFrames(Driver);
        OnMap(arrange: () => Basic.f_Money = 1000).OpenScreen(UIConst.UIName.ShopNormalUI).Wait(1);
        var (first, second) = (Shelves[0], Shelves[1]);
        var screen = first.NewCard.Node;
        // Climbs from the ware to the nearest ancestor that holds the dialog, since the dialog
        // lies outside the ware's own branch.
        while (screen.Find("BackChoose") is null)
            screen = screen.Parent!;
        var dialog = screen.Get("BackChoose");
        // Its pictures may be painted already, from an earlier opening: the dialog waits for this too.
        var painting = new TaskCompletionSource();
        // The dialog stays held back until painting is completed below, which gives the second
        // click a sure moment to fall in.
        dialog.GetOrAdd<PictureSet>().ShowsAfter(painting.Task);

        Driver.Click(first.NewCard.Node);
        // The second click is split into move, press and release so that the hold can be checked
        // between press and release.
        InputFeed.MovePointer(Aim.MiddleOf(second.NewCard.Node));
        Driver.Press();
        Assert.True(PictureSet.HoldsBack(dialog)); // and so as the release is routed, before the frame is drawn
        Driver.Release().Frames(3);
        painting.SetResult();
        Driver.Until(() => !PictureSet.HoldsBack(dialog), "the dialog shows").Wait(0.6f);

        Assert.Same(first.Ware!.Row, dialog.Get<PurchaseDialog>().DisplayCard.Shown);
        // Guards the assertion above: if both shelves held the same ware, it would pass whichever
        // of them was asked about.
        Assert.NotSame(first.Ware.Row, second.Ware!.Row);
    }

    [Fact]
    public void AnEmptyPurseNeitherBuysNorRestocks()
    {
        OnMap(arrange: () => Basic.f_Money = 1).OpenScreen(UIConst.UIName.ShopNormalUI);
        // With a purse of 1 the restock button is already disabled, while a ware can still be
        // clicked to open its dialog, where only the confirmation is refused.
        Assert.False(Driver.Get("Btn-shop_refresh").Get<Button>().Interactable);
        Driver.Click("UpGroup/1/NewCard").Wait(0.6f);
        Assert.False(Driver.Get("Btn-Confirm").Get<Button>().Interactable);
        Driver.Click("Btn-Cancel").UntilGone("BackChoose").Until(Back);
    }

    [Fact]
    public void TheStoryMerchantAndTheTraderKeepTheirOwnStocks()
    {
        OnMap();
        VisitPeddler();
        var traders = Visit(UIConst.UIName.ShopNormalUI);
        // Both shops have been visited by now, so this second visit to the peddler also shows that
        // the trader's stock did not replace his.
        Assert.Equal(BG_Store.GetEntity("Peddler")!.f_AddCount, VisitPeddler().Count(row => row is not null));
        Assert.Equal(traders, Visit(UIConst.UIName.ShopNormalUI));

        List<Row?> VisitPeddler() => Visit(UIConst.UIName.ShopStoryUI, "Peddler", "Peddler");
    }

    [Fact]
    public void ARelicWithoutRoomIsPaidAtItsDiscountAndTheVisitGoesOn()
    {
        OnMap(arrange: () => Basic.f_Money = 1000);
        Belongings.FillRelics();
        // With the first type's weight at zero the first shelf holds a relic, which the cast below
        // relies on.
        BG_Store.GetEntity("Peddler")!.f_TypeWeight![0].f_Weight = 0;
        Driver.OpenScreen(UIConst.UIName.ShopStoryUI, "Peddler", "Peddler");
        var before = Wares;
        var relic = (BG_HolyRelic)before[0]!;

        // Confirming the purchase leads to the replacement dialog because the relics are full;
        // BackBtn and its confirmation then decline the swap.
        Driver.Click("UpGroup/1/NewCard").Wait(0.6f).Click("Btn-Confirm").Click("BackBtn").Click("Confirm/ConfirmBtn");
        Driver.Until(UIConst.UIName.ShopStoryUI).Until(() => Driver.CanClick(Back), "the shop can be left");

        Assert.Equal([null, .. before[1..]], Wares);
        // Three quarters of the price, rounded up by adding 3 before the integer division: a relic
        // at 50 costs 153 / 4 = 38 and leaves 962.
        Assert.Equal(1000 - (relic.f_RelicPriceGold * 3 + 3) / 4, Basic.f_Money);
        Assert.Contains(relic, CommonService.Player.ActiveRelics);
        // Being listed in ActiveRelics means that the relic is owned; CheckActiveRelic tells
        // whether it is in use, and without room it is not.
        Assert.False(Get<StatusService>().CheckActiveRelic(relic));
    }

    [Fact]
    public void FewerWaresThanAShelfHoldsStandInItsMiddleOnAShelfAndPanelNarrowedToThem()
    {
        OnMap();
        // Picks a story achievement whose first award unlocks at least one skill, so that the
        // merchant has something to sell, but little.
        var first = BG_AchievementConfig
            .FindEntities()
            .First(reached =>
                reached.f_AchievementType == AchievementType.Story && reached.f_Award?[0].f_SkillLocked is [_, ..]
            );
        // Whatever its name suggests, this list holds the achievements whose awards the merchant
        // may sell: an empty one gives empty shelves.
        Get<AchievementService>().GetAchievementData().f_LockedAchievement = [first];
        Driver.OpenScreen(UIConst.UIName.ShopExclusiveUI).Click("Btn-shop_refresh").Wait(0.5f);

        // Units without a ware are switched off, so only the active ones count towards the layout.
        var shown = Shelves.FindAll(unit => unit.Node.ActiveInHierarchy);
        Assert.InRange(shown.Count, 1, 2);
        Assert.All(shown, unit => Assert.NotNull(unit.Ware));
        var (panel, shelf) = (
            Driver.Get("Shop-Exclusive/BGimage").ScreenRect(),
            Driver.Get("Shop-Exclusive/BGimage/Shelf1").ScreenRect()
        );
        var wares = shown.Select(unit => unit.NewCard.Node.ScreenRect()).ToList();
        // The mean of the wares' centres must fall on the panel's centre: two wares at 900 and
        // 1020 would suit a panel centred on 960.
        Assert.Equal(panel.Center.X, wares.Average(ware => ware.Center.X), 1f);
        // A panel left at full width would show a wide gap before its first ware; under 120 means
        // that it has shrunk to fit.
        Assert.True(wares.Min(ware => ware.Left) - panel.Left < 120, $"{panel} holds {wares.Count} wares");
        Assert.True(shelf.Width < panel.Width);
    }

    [Fact]
    public void AWaresKeywordsStandUnderItsPriceAndCoverNoOtherWare()
    {
        OnMap();
        Get<AchievementService>().GetAchievementData().f_LockedAchievement = BG_AchievementConfig.FindEntities();
        Driver.OpenScreen(UIConst.UIName.ShopExclusiveUI);
        var shown = Shelves.FindAll(unit => unit.Node.ActiveInHierarchy);
        // Without a ware that has keywords, no tip need appear and the loop below could pass
        // without testing anything.
        Assert.Contains(
            shown,
            unit => unit.Ware?.Row is BG_Skill { f_KeyWords: [_, ..] } or BG_HolyRelic { f_keywords: [_, ..] }
        );

        foreach (var unit in shown)
        {
            Driver.MoveTo(Driver.Reach(unit.NewCard.Node)).Wait(0.3f);
            var tips = unit.NewCard.Detail.Children.Where(tip => tip.ActiveInHierarchy).Select(tip => tip.ScreenRect());
            // The hovered unit is in the list too, so its tips must keep clear of its own place as
            // well as of its neighbours.
            var covered = shown.Where(other => tips.Any(tip => tip.Overlaps(other.Node.ScreenRect())));
            Assert.Empty(covered.Select(other => other.Node.Name));
        }
    }

    [Fact]
    public void TheExclusiveMerchantRestocksWithWhatWasUnlockedSinceAndLeavesTheTraderAlone()
    {
        OnMap();
        var traders = Visit(UIConst.UIName.ShopNormalUI);
        Driver.OpenScreen(UIConst.UIName.ShopExclusiveUI);
        // With no achievement unlocked the shop opens with every place empty, so the ware found
        // after the restock comes from the unlocking.
        Assert.All(Wares, Assert.Null);
        Assert.False(Driver.Sees("Shop-Exclusive/BGimage/Shelf2"));

        Get<AchievementService>().GetAchievementData().f_LockedAchievement = BG_AchievementConfig.FindEntities();
        var gold = Basic.f_Money;
        Driver.Click("Btn-shop_refresh");
        Assert.NotNull(Wares[0]);
        // This merchant's restock is free, so the gold must not change.
        Assert.Equal(gold, Basic.f_Money);

        Driver.Click(Back);
        Assert.Equal(traders, Visit(UIConst.UIName.ShopNormalUI));
    }

    [Fact]
    public void TheCampIsStillShownAfterARelicWasBoughtWithoutRoomAndTheSwapOutlastsARestart()
    {
        Driver.StartInCamp(() => Belongings.FillRelics());
        Basic.f_Money = 1000;
        BG_Store.GetEntity(0).f_TypeWeight![0].f_Weight = 0;
        // The relic to give way is the first whose f_CanRemove is false. Its id is kept because
        // the row is looked up again after the restart.
        var old = CommonService.Player.ActiveRelics.First(relic => !relic.f_CanRemove).Id;

        Driver.Visit(CampType.Trader, "nBtn");
        var ware = Shelves[0].Ware!;
        Driver.Click("UpGroup/1/NewCard").Wait(0.6f).Click("Btn-Confirm");
        Driver.Click("ReplaceBtn").Click("Confirm/ConfirmBtn").Until(UIConst.UIName.ShopNormalUI);
        Driver.Click(Back).Until("CampTeamUI/root/Trader");
        // Leaving the shop must not switch the main camera on, as the camp is what should be on
        // view.
        Assert.False(UIManager.MainCamera.Enabled);

        Game.Restart().EnterRoot();
        var (status, bought, swapped) = (
            Get<StatusService>(),
            BG_HolyRelic.GetEntity(ware.Row.Id)!,
            BG_HolyRelic.GetEntity(old)!
        );
        // A relic that is swapped in costs its full price; the quarter off applies only when the
        // swap is declined.
        Assert.Equal(1000 - ware.Price, Basic.f_Money);
        Assert.Equal((true, false), (status.CheckActiveRelic(bought), status.CheckActiveRelic(swapped)));
        // The relic swapped out is still owned, though no longer in use.
        Assert.Contains(swapped, CommonService.Player.ActiveRelics);
    }

    [Fact]
    public void Quitting_while_a_bought_relic_waits_for_room_leaves_it_unbought_rather_than_paid_for_and_lost()
    {
        Driver.StartInCamp(() => Belongings.FillRelics());
        Basic.f_Money = 1000;
        BG_Store.GetEntity(0).f_TypeWeight![0].f_Weight = 0;
        // Fixes the state to return to, with 1000 gold and no purchase; a save made while the
        // dialog waits would overwrite it.
        Get<SaveLoadService>().Save(SaveFamily.AutoSlot);
        Driver.Visit(CampType.Trader, "nBtn");
        var ware = Shelves[0].Ware!;

        // Stops at the replacement dialog without answering it, and waits a little so that a save
        // made on opening would have happened.
        Driver.Click("UpGroup/1/NewCard").Wait(0.6f).Click("Btn-Confirm").Until(UIConst.UIName.ReplaceRelicUI).Wait(1);
        Game.Restart().EnterRoot();

        Assert.Equal(
            (1000, false),
            (Basic.f_Money, CommonService.Player.ActiveRelics.Exists(relic => relic.Id == ware.Row.Id))
        );
    }

    [Fact]
    public void WhatTheExclusiveMerchantSellsIsPaidForAndKeptAfterARestart()
    {
        OnMap(arrange: () => Basic.f_Money = 1000);
        Get<AchievementService>().GetAchievementData().f_LockedAchievement = BG_AchievementConfig.FindEntities();
        Driver.OpenScreen(UIConst.UIName.ShopExclusiveUI);
        var ware = Shelves[0].Ware!;

        Driver.Click("UpGroup/1/NewCard").Wait(0.6f).Click("Btn-Confirm").Wait(0.5f);
        Driver.Click(Back).UntilGone(UIConst.UIName.ShopExclusiveUI);

        Game.Restart().EnterRoot();
        Assert.Equal(1000 - ware.Price, Basic.f_Money);
        // The first ware may be a relic or a skill card, and each kind is kept in a different
        // place.
        Assert.True(
            ware.Row is BG_HolyRelic
                ? CommonService.Player.ActiveRelics.Exists(relic => relic.Id == ware.Row.Id)
                : CommonService.GetPlayerSkillCards().Exists(card => card.f_Skill?.Id == ware.Row.Id)
        );
    }

    [Theory]
    [InlineData(false, Back)]
    [InlineData(true, "Shop-Story/BtnReturn")]
    public void AStoryWaitsForItsShopOnTheMapAndInABattle(bool inBattle, string wayOut)
    {
        _ = inBattle ? Driver.StartBattle("Footpads") : OnMap();
        Basic.f_Money = 1000;
        // The shop opens between two spoken lines, so the second line can be read only if the
        // story waited for the shop to close.
        Driver.AddStories(
            """
            == Haggle
            Narrator: Wares. | 货物。
              @do OpenStore("Peddler", "Peddler")
            Narrator: Gone. | 走了。
            """,
            "BG_Story: { Haggle: { f_Conversation: Haggle } }"
        );

        Driver.Tell("Haggle").NextLine().Click("UpGroup/1/NewCard").Wait(0.6f).Click("Btn-Confirm");
        // Back in its corner: the world HUD's own, on its bar; in battle the merchant's, below the battle's bar.
        var bar = Driver.Get(inBattle ? "BattleStatusUI/Top" : "StatusUI/Top").ScreenRect();
        var back = Driver.Get(wayOut).ScreenRect();
        // The vertical test applies only in battle, where the button must lie wholly below the
        // bar; heights grow upwards, so its top may not exceed the bar's bottom.
        Assert.True(back.Left < bar.Center.X && (!inBattle || back.Top <= bar.Bottom), $"{back} by {bar}");
        Assert.False(back.Overlaps(Driver.Get("DisplayedMerchandise").ScreenRect()));
        Driver.Click(wayOut);

        Assert.Equal("Gone.", Driver.ReadLine());
        // Shows that the purchase went through, and so that the shop worked as a shop while the
        // story waited.
        Assert.True(Basic.f_Money < 1000);
        Driver
            .NextLine()
            .Until(() => Driver.CanClick(inBattle ? "RightSideBG/SettingBtn" : "StatusUI/SkillBtn"), "the bar is back");
    }

    /// <summary>
    /// Reads the wares while the shop is open and returns only when it is gone, so that the next
    /// visit finds a single shop.
    /// </summary>
    private List<Row?> Visit(string shop, params object?[] arguments)
    {
        Driver.OpenScreen(shop, arguments);
        var wares = Wares;
        Driver.Click(Back).UntilGone(shop);
        return wares;
    }
}
