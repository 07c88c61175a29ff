/*
 * Checks how notices about saves are shown: where they stand, how long they stay, and how they
 * queue behind each other and behind an achievement. Notices are raised by damaging save files
 * before a restart, or by sending entries through the EventBus. At most two slots are watched, and
 * a notice without a slot waits until one is free. Places are compared as screen rectangles, whose
 * vertical axis grows upwards.
 */
using Quenbrook.Velmarch.Game.Project.Const;
using Quenbrook.Velmarch.Game.Project.Enums;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Story;

/// <summary>What a start finds wrong with the saves, told on the first screen that the player acts on.</summary>
public sealed class SaveNoticeTests : PlayedTest
{
    /// <summary>
    /// The upper slot. A notice that waited can take it over, so tests that expect a particular
    /// notice compare its text as well.
    /// </summary>
    private const string Top = "SaveNotices/Notice1";
    private const string Below = "SaveNotices/Notice2";

    /// <summary>What a player needs, at the least, to read two lines that name a file and a folder.</summary>
    private const float ReadingSeconds = 5;

    /// <summary>The buttons, the wordmark and the prompt, which the notices stand clear of.</summary>
    private static readonly string[] ModeChoiceParts =
    [
        "box1",
        "box2",
        "ChoseBtn",
        "UpLoad",
        "DownLoad",
        "Name",
        "Prompt",
    ];

    [Fact]
    public void Damaged_saves_found_at_start_are_told_on_the_mode_choice_clear_of_its_buttons_and_wordmark_until_read()
    {
        // The first saves must be written before they are spoilt, or the game's own writing could
        // replace the scribbles.
        Driver
            .Click(StartShortcuts.ConsentButton)
            .Until(() => Game.Data.Exists(PathConst.BlankPath), "the first saves are written");
        Game.Data.WriteText("Save.dat", "scribbles");
        Game.Data.WriteText("AchieveData.dat", "scribbles");
        var folder = Game.Data.Path;
        // Listed in sorted order, because the check sorts the two texts shown and so leaves open
        // which of them stands on top.
        string[] setAside =
        [
            GameText.Get("Save_SetAside", "AchieveData.dat", "AchieveData.dat.damaged", folder),
            GameText.Get("Save_SetAside", "Save.dat", "Save.dat.damaged", folder),
        ];
        // The third notice finds both slots taken and appears only after one is closed.
        var afresh = GameText.Get("Save_NothingReadable", folder);

        // The renamed file shows that the damage has been found. The logo is still up at that
        // point, and nothing may be told there yet.
        Game.Restart().Until(() => Game.Data.Exists("Save.dat.damaged"), "the damage is found").Wait(1);
        Assert.NotNull(SceneTree.FindScene(SceneConst.SceneName.LogoScene));
        Assert.False(Driver.Sees(Top));

        Driver.Until("ChoseGameUI").Until(Below).Wait(1);
        Assert.Equal(setAside, new[] { Driver.TextOf($"{Top}/Text"), Driver.TextOf($"{Below}/Text") }.Order());
        var (top, below) = (Driver.Get(Top).ScreenRect(), Driver.Get(Below).ScreenRect());
        // Since the axis grows upwards, the upper notice's bottom edge must be at or above the
        // lower one's top edge.
        Assert.True(top.Bottom >= below.Top && !top.Overlaps(below));
        Assert.All(
            ModeChoiceParts,
            button =>
                Assert.False(
                    Driver.Get(button).ScreenRect() is var rect && (rect.Overlaps(top) || rect.Overlaps(below)),
                    button
                )
        );

        Driver.Wait(ReadingSeconds);
        Assert.True(Driver.Sees(Top) && Driver.Sees(Below));
        // Closing a notice frees its slot for the third. The text is awaited too, because the path
        // alone would also match the notice just clicked.
        Driver.Click(Top).Until(() => Driver.Sees(Top) && Driver.TextOf($"{Top}/Text") == afresh, "the third notice");

        // The notice that waited gets its full reading time from when it appears, and after that
        // the notices leave unclicked.
        Driver.Wait(ReadingSeconds);
        Assert.True(Driver.Sees(Top));
        Driver.UntilGone(Top, patience: 20).UntilGone(Below, patience: 20);
    }

    [Fact]
    public void A_notice_that_stands_or_waits_is_not_told_again()
    {
        Driver.Click(StartShortcuts.ConsentButton).Until("ChoseGameUI");
        var events = Get<EventBus>();
        // Two notices, each sent twice. The repeats arrive while the first pair stands or waits,
        // and must be dropped.
        string[] told = ["Save_NotSetAside_File", "Save_Failed_Full", "Save_NotSetAside_File", "Save_Failed_Full"];
        foreach (var entry in told)
            events.Notify(entry, "Save.dat", Game.Data.Path);

        // Both are closed, and the second's wait gives a wrongly queued repeat time to show
        // itself.
        Driver.Until(Below).Click(Top).Click(Below).Wait(1);

        Assert.False(Driver.Sees(Top) || Driver.Sees(Below));
        // Once a notice is closed, the same message counts as new and is told again.
        events.Notify(told[0], "Save.dat", Game.Data.Path);
        Assert.Equal(GameText.Get(told[0], "Save.dat", Game.Data.Path), Driver.Until(Top).TextOf($"{Top}/Text"));
    }

    [Fact]
    public void An_achievement_and_the_lower_notice_wait_for_each_other_and_never_overlap()
    {
        const string achievement = "AlertSystem/AlertAchievement";
        // Where a screen names no place of its own, the notices stand at the top, the lower across the achievement.
        Driver.Click(StartShortcuts.ConsentButton).Until("ChoseGameUI").Get("ChoseGameUI/Notices").Active = false;
        var overlaps = 0;
        // Measured at the end of each frame, so that an overlap of a single frame is caught. Each
        // overlapping pair counts twice, which does not matter as the total must be zero.
        Driver.FrameEnded += () =>
        {
            string[] shown = [.. ((string[])[Top, Below, achievement]).Where(Driver.Sees)];
            var rects = shown.Select(path => Driver.Get($"{path}/{(path == achievement ? "BG" : "Text")}")).ToList();
            overlaps += rects.Sum(a => rects.Count(b => a != b && a.ScreenRect().Overlaps(b.ScreenRect())));
        };
        var events = Get<EventBus>();
        var earned = new AlertEvents { type = AlertType.Achievement, achievement = BG_AchievementConfig.GetEntity(0) };

        // The achievement comes first and takes the room of the lower notice, which must wait
        // until it has gone.
        events.Publish(earned);
        events.Notify("Save_Failed_Full");
        events.Notify("Save_Failed_ReadOnly", Game.Data.Path);
        Driver.Wait(1);
        Assert.True(Driver.Sees(achievement) && Driver.Sees(Top) && !Driver.Sees(Below));
        Driver.UntilGone(achievement).Until(Below);

        // Now the other way round: the lower notice is standing, so the achievement waits until it
        // is clicked away.
        events.Publish(earned);
        Driver.Wait(1);
        Assert.False(Driver.Sees(achievement));
        Driver.Click(Below).Until(achievement);
        Assert.Equal(0, overlaps);
    }

    [Fact]
    public void In_battle_the_notices_stand_under_the_pennant_clear_of_every_intention_one_at_a_time()
    {
        Driver.StartBattle(
            new BattleSetup("ReiverBand")
            {
                Mates = ["Bram", "Sable", "Odile"],
                Enemies = ["Cutpurse", "Reiver", "Crossbowman", "Sallow"],
            }
        );
        Driver.UntilPlayersTurn();
        var events = Get<EventBus>();
        // Two notices are sent, but in battle only one slot is used, so the second must wait.
        events.Notify("Save_Failed_Full");
        events.Notify("Save_Failed_ReadOnly", Game.Data.Path);

        Driver.Until(Top).Wait(1);
        Assert.False(Driver.Sees(Below));
        var notice = Driver.Get(Top).ScreenRect();
        // The notice's top edge lies at or below the pennant's bottom edge.
        Assert.True(notice.Top <= Driver.Get("PlayerControlPanel/RoundBG").ScreenRect().Bottom);
        var intentions = Driver
            .Get("BattleRoleUI/Units")
            .SelfAndDescendants(includeInactive: false)
            .Where(node => node.Name == "Intention")
            .ToList();
        // The check on all intentions would pass on an empty list, so at least one must be on
        // screen.
        Assert.NotEmpty(intentions);
        Assert.All(intentions, intention => Assert.False(intention.ScreenRect().Overlaps(notice), intention.Path));

        var second = GameText.Get("Save_Failed_ReadOnly", Game.Data.Path);
        // The second notice takes the same upper slot, so it is recognised by its text.
        Driver.Click(Top).Until(() => Driver.Sees(Top) && Driver.TextOf($"{Top}/Text") == second, "the second notice");
    }
}
