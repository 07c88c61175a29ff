/*
 * Checks what the field shows the player around its figures: buff icons, enemy intentions, aiming
 * marks, mates' plates and the notes and frames of the lessons. Tests set up a battle through
 * Fight or the driver, act as a player would with pointer and cards, and read the nodes on screen.
 * The lesson tests start TeachingService without awaiting it, since it moves on only as the driver
 * clicks, and then compare screen rectangles through LessonGuide. They share Of, Parts and Holds,
 * which turn a lesson's name into the nodes its frame must contain.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Game.Project.Enums;
using Quenbrook.Velmarch.Game.Project.Widgets;
using Quenbrook.Velmarch.Workbench.Driving;
using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Tests.Battle;

public sealed class FieldDisplayTests : FieldTest
{
    [Fact]
    public void BuffsBeyondTheEighthShareOneIconUntilThereIsRoom()
    {
        Fight(["Reiver"]);
        string[] buffs = ["Might", "Poison", "Burn", "Bleed", "Gash", "Weak", "Exposed", "Resolve", "Bulwark"];
        // Each buff gets an amount equal to its place in the list, so an icon's text tells which
        // buff it is.
        foreach (var (index, buff) in buffs.Index())
            Give(At(5), buff, index + 1);
        Settle();
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "more"], IconsAt(5));

        // Poison's 2 are used up and its icon goes, leaving eight buffs, which fit without the
        // shared icon. Might falls from 1 to -3 but stays, shown without its sign, so the row
        // starts with two threes: Might's and Burn's.
        Give(At(5), "Poison", -2);
        Give(At(5), "Might", -4);
        Settle();

        Assert.Equal(["3", "3", "4", "5", "6", "7", "8", "9"], IconsAt(5));
    }

    [Fact]
    public void AnIntentionShowsTheAmountThatWillComeOut()
    {
        Fight(["Reiver"], mates: ["Bram"]);
        Give(At(5), "Might", 1);
        Give(Player, "Exposed", 1);

        // Against the exposed hero alone, 9 becomes 15, struck twice. When the blow may also fall
        // on the mate at 2, only Might's 1 is added and 5 to 8 reads 6-9. A debuff shows no
        // amount, and an attack that also cures shows only its damage, 3 and 1 making 4, though
        // both targets are listed.
        Assert.Equal(("Battle_img_05_03", "15x2", "1"), Read((1, Damage, 9, 9, 2)));
        Assert.Equal(("Battle_img_05_03", "6-9", "1,2"), Read((1, Damage, 5, 8, 1), (2, Damage, 5, 8, 1)));
        Assert.Equal(("Battle_img_05_03", "7", "2"), Read((2, DamageAndCuring, 6, 6, 1)));
        Assert.Equal(("Battle_img_05_08", "", "2"), Read((2, Debuff, 2, 2, 3)));
        Assert.Equal(("Battle_img_05_01_01", "7", "5"), Read((5, Shield, 7, 7, 1)));
        Assert.Equal(
            ("img-battle_behavior_attack_recovery", "4", "2,5"),
            Read((2, Damage, 3, 3, 1), (5, Curing, 8, 8, 1))
        );

        // Puts the given effects in place of the enemy's predictions and reads the intention from
        // them. Clearing first matters, as the same enemy serves each call and earlier effects
        // would add up.
        static (string, string, string) Read(
            params (int At, SkillEffectType Kind, int Least, int Most, int Times)[] effects
        )
        {
            var attr = At(5).Attr;
            attr.ClearPredictions();
            foreach (var (at, kind, least, most, times) in effects)
                attr.AllPredictions[at].Add(new(kind, (least, most), SkillTargetType.EnemyRandom, 0, times));
            var intention = Intention.Read(attr.AllPredictions, At(5), Stage, Get<CalcService>())!;
            return (intention.Icon, intention.Value, string.Join(',', intention.Targets));
        }
    }

    [Fact]
    public void AimingACardMarksWhatItWouldTakeFromTheBar()
    {
        Driver.StartBattle(new BattleSetup("Footpads") { Deck = ["KeenEdge"] }).UntilHandIsReady();

        // Both enemies can be chosen, so Role5 carries the selection mark too, but only the one
        // aimed at shows the red part of its bar.
        Driver.AimCard(Driver.CardInHand("KeenEdge"), At(6)).Frames(2);
        Assert.True(Driver.Sees("Role6/Hp/Range/Red") && Driver.Sees("Role5/SelectPredict"));
        Assert.False(Driver.Sees("Role5/Hp/Range/Red"));

        Driver.Release().Wait(1);
        Assert.False(Driver.Sees("Hp/Range/Red") || Driver.Sees("SelectPredict"));
    }

    [Fact]
    public void HoldingAnIntentionSpellsItOutUntilItIsLetGo()
    {
        // The second enemy is there to be dimmed while the first one's intention is held.
        Fight(["Reiver", "Reiver"]);

        Driver.MoveTo(Driver.Reach("Role5/Overhead/Intention")).Press();
        Assert.Equal(At(5).Attr.NextSkill!.f_SkillDesc!.LocalizedValue, Driver.TextOf("PredictionDes/Des"));
        Assert.True(Driver.Sees("BezierLine") && Driver.Sees("Role5/EnemyName"));
        Assert.True(UnitAt(6).Figure.Brightness < 1);

        Driver.Release();
        Assert.False(Driver.Sees("PredictionDes") || Driver.Sees("BezierLine") || Driver.Sees("EnemyName"));
        Assert.Equal(1, UnitAt(6).Figure.Brightness);
    }

    [Fact]
    public void InAWindowTheFiguresStepInWithTheirShadowsPainted()
    {
        // Made before the battle starts, so that it watches the opening, when the figures step in.
        var window = new WindowFrames(Driver);
        Driver.StartBattle(
            new BattleSetup("ReiverBand")
            {
                Mates = ["Bram", "Sable", "Odile"],
                Enemies = ["Cutpurse", "Reiver", "Crossbowman", "Sallow"],
            }
        );
        Assert.DoesNotContain("shadow", window.Amiss);
    }

    [Fact]
    public void InAWindowHoldingAnIntentionLightsItsTargetsHaloPainted()
    {
        Fight(["Reiver", "Reiver"]);
        var window = new WindowFrames(Driver);
        Driver.Wait(1);
        window.Amiss.Clear(); // of the battle opening

        Driver.MoveTo(Driver.Reach("Role5/Overhead/Intention")).Press().Wait(0.4f);
        // Without a halo on show the empty list below would prove nothing.
        Assert.Contains(SceneTree.FindAll<RoleUIUnit>(), unit => unit.AnimateCreater.Get("Halo").ActiveInHierarchy);
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void AMatesPointsLightUpAndItsPanelShowsWhileItsPlateIsHeld()
    {
        Fight(["Reiver"], mates: ["Sable"]);
        var points = UnitAt(2).NextPoints;
        // One Skill point and two Attack points are shown, and three Skill are given against them.
        // The surplus lights nothing more: the one blue point takes its blue_h picture and both
        // red ones stay as red_n.
        points.Show(new() { [SkillType.Skill] = 1, [SkillType.Attack] = 2 }, new() { [SkillType.Skill] = 3 });
        Assert.Equal(
            ["blue_h", "red_n", "red_n"],
            points
                .Node.FindAll<Image>(includeInactive: false)
                .Select(point => point.Sprite!.Name.Split("combopoint_")[1].TrimEnd(']'))
        );

        // The first time, the panel is let go of before it has loaded.
        Driver.Click("Role2/Overhead/combocount").Wait(0.5f);
        Assert.False(Driver.Sees("MateInfoUI"));
        // The pointer still rests on the plate after the click, so a press is enough here.
        Driver.Press().Until("MateInfoUI");
        Assert.Equal("Sable", Driver.TextOf("MateInfoUI/node/Panel/Name"));
        Driver.Release().UntilGone("MateInfoUI");
    }

    [Fact]
    public void TheFirstBattlesLessonsCanBeReadToTheirEnd()
    {
        Driver.StartBattle(new BattleSetup("Footpads") { WithTutorial = true });
        var teaching = Get<TeachingService>();
        // Not awaited: the lessons end only after the clicks below, and waiting here would never
        // return.
        teaching.StartTeaching().Forget();

        foreach (var lesson in Enumerable.Range(1, 12))
            Driver.Click($"Day01_Battle_{lesson}/Note/Next");

        Assert.False(teaching.IsHasTeaching);
    }

    /// <summary>
    /// A battle's lessons leave in view what the player reads to play: the intentions, the mates' plates and the bars,
    /// and the pick of cards to keep, which ending the turn opens while a lesson may still stand. Each note's words
    /// fit it. The second day brings up to three mates and three enemies, and a short mate, whose plate stands lower.
    /// </summary>
    [Theory]
    [InlineData(1, "Footpads", "", MainLanguage.EN)]
    [InlineData(1, "ColdTrail", "", MainLanguage.CN)]
    [InlineData(2, "MillToll", "Bram", MainLanguage.EN)]
    [InlineData(2, "GallowsWatch", "Bram,Sable,Odile", MainLanguage.EN)]
    [InlineData(2, "MillToll", "Bram,Sable,Odile", MainLanguage.CN)]
    [InlineData(2, "MillToll", "Bram,Sable,Pip", MainLanguage.EN)]
    [InlineData(2, "MillToll", "Bram,Sable,Fenn", MainLanguage.CN)]
    public void ADaysBattleLessonsLeaveTheIntentionsThePlatesAndTheKeepPickInView(
        int day,
        string group,
        string mates,
        MainLanguage language
    )
    {
        Driver.StartBattle(
            new BattleSetup(group)
            {
                WithTutorial = true,
                Mates = mates.Length == 0 ? [] : mates.Split(','),
                Prepare = _ =>
                {
                    // The day picks the set of lessons, and the language decides how long their
                    // words are, so both must be in place before the battle is built.
                    CommonService.BasicData.f_Date = day;
                    CommonService.SetGameLanguage((int)language);
                },
            }
        );
        Get<TeachingService>().StartTeaching().Forget();
        // Collects where the parts to be left in view stand, before a lesson is read. Parts not on
        // show are left out, as a note may cover them freely.
        List<(string Name, Rect At)> seen =
        [
            .. SceneTree
                .FindAll<RoleUIUnit>()
                .SelectMany(unit =>
                    new[] { "Overhead/Intention", "Overhead/combocount", "Hp", "Shield" }.Select(unit.Node.Get)
                )
                .Where(part => part.ActiveInHierarchy)
                .Select(part => (part.Path, LessonGuide.Shown(part))),
        ];
        // The note and the tutor's head that stands out of its corner, each by its own box.
        List<(string Lesson, List<Rect> Note, Rect Frame)> notes = [];
        // The first day has twelve battle lessons and the second four. A lesson added to either
        // must be counted here, or its note goes unchecked.
        var count = day == 1 ? 12 : 4;
        foreach (var lesson in Enumerable.Range(1, count).Select(read => $"Day{day:00}_Battle_{read}"))
        {
            var note = Driver.Until($"{lesson}/Note").Wait(0.5f).Get($"{lesson}/Note");
            var words = note.Get<Text>("Text");
            // Compares the height the words need with the height of their box, which catches a
            // translation too long for its note.
            Assert.True(words.PreferredHeight <= words.Node.Size.Y, $"{lesson}'s words overflow its note");
            var parts = note.SelfAndDescendants(includeInactive: false).Select(part => part.ScreenRect()).ToList();
            var frame = Driver.Get($"{lesson}/Focus");
            notes.Add((lesson, parts, LessonGuide.Outline(frame)));
            // A lesson missing from the table gives an empty list, so its frame is not checked for
            // contents.
            foreach (var framed in WhatLessonsSpeakOf.GetValueOrDefault(lesson, []).SelectMany(Parts))
                Assert.True(
                    Holds(frame.ScreenRect(), LessonGuide.Shown(framed)),
                    $"{lesson}'s frame leaves out {framed.Path}"
                );
            // The last note is not clicked away, so it still stands when the turn ends below.
            if (notes.Count < count)
                Driver.Click($"{lesson}/Note/Next");
        }

        Driver.Click(HandShortcuts.EndTurnButton).Until("BattleUI/PlayerControlPanel/SelectCard/Hint");
        foreach (var part in new[] { "Hint", "Slot1", "Slot2", "SelectButton" })
            seen.Add((part, Driver.Get($"BattleUI/PlayerControlPanel/SelectCard/{part}").ScreenRect()));

        // Each note is held against each place collected, the pick's included, since the player
        // may end the turn under whichever note is open. Its own frame joins the list because a
        // note must not hide what it points at.
        foreach (var (lesson, note, frame) in notes)
        foreach (var (name, at) in seen.Append(("its frame", frame)))
            Assert.False(note.Any(part => part.Overlaps(at)), $"{lesson}'s note covers {name} {at}");
    }

    /// <summary>
    /// The lessons that speak of the field's roles, and the parts of each such role that their frame holds whole: a bar
    /// with the badges that stand on it, its place on the field and its shield, and, under the enemies' bars, the place
    /// where their effects gather, which holds none yet.
    /// </summary>
    private static readonly Dictionary<string, (FieldSide Side, string Part)[]> WhatLessonsSpeakOf = new()
    {
        ["Day01_Battle_1"] = [.. Of(FieldSide.Hero, "RoleImage", "Hp", "Tag", "Shield")],
        ["Day01_Battle_2"] = [.. Of(FieldSide.Enemies, "RoleImage", "Hp", "Tag", "Shield")],
        ["Day01_Battle_3"] = [.. Of(FieldSide.Enemies, "Overhead/Intention")],
        ["Day01_Battle_4"] = [.. Of(FieldSide.Enemies, "Overhead/Intention")],
        ["Day01_Battle_7"] = [.. Of(FieldSide.Enemies, "RoleImage", "Hp", "Tag", "Shield")],
        ["Day01_Battle_9"] = [.. Of(FieldSide.Hero, "Hp", "Tag", "Shield")],
        ["Day01_Battle_10"] = [.. Of(FieldSide.Enemies, "Hp", "Tag", "Shield")],
        ["Day02_Battle_1"] = [.. Of(FieldSide.Mates, "Overhead/BG", "Overhead/combocount")],
        ["Day02_Battle_2"] = [.. Of(FieldSide.Mates, "Overhead/combocount")],
    };

    /// <summary>
    /// Pairs each part with the side, so that a lesson's entry is a flat list: Mates with two parts
    /// gives two pairs.
    /// </summary>
    private static IEnumerable<(FieldSide, string)> Of(FieldSide side, params string[] parts) =>
        parts.Select(part => (side, part));

    /// <summary>That part of every role of its side, where it shows.</summary>
    private static IEnumerable<Node> Parts((FieldSide Side, string Part) framed) =>
        SceneTree
            .FindAll<RoleUIUnit>()
            .Where(unit =>
                framed.Side switch
                {
                    FieldSide.Hero => unit.IsHero,
                    FieldSide.Mates => !unit.self.IsEnemy && !unit.IsHero,
                    _ => unit.self.IsEnemy,
                }
            )
            .Select(unit => unit.Node.Get(framed.Part))
            .Where(part => part.ActiveInHierarchy);

    /// <summary>
    /// Both are upright rectangles, so two opposite corners inside the frame mean that the whole
    /// part is.
    /// </summary>
    private static bool Holds(Rect frame, Rect part) => frame.Contains(part.Min) && frame.Contains(part.Max);

    /// <summary>
    /// The player may end the turn before reading a lesson about the field: the pick of cards to keep then lies over
    /// what the lesson frames, and its frame goes rather than stand over the pick.
    /// </summary>
    [Theory]
    [InlineData(1, "Footpads", "", 3)]
    [InlineData(1, "ColdTrail", "", 2)]
    [InlineData(2, "GallowsWatch", "Bram,Sable,Odile", 1)]
    public void ALessonsFrameLeavesThePickOfCardsToKeepWhenTheTurnEndsUnderIt(
        int day,
        string group,
        string mates,
        int ended
    )
    {
        Driver.StartBattle(
            new BattleSetup(group)
            {
                WithTutorial = true,
                Mates = mates.Length == 0 ? [] : mates.Split(','),
                Prepare = _ => CommonService.BasicData.f_Date = day,
            }
        );
        Get<TeachingService>().StartTeaching().Forget();
        // Reads the lessons before the one under test. When that is the first, the range has no
        // members and nothing is clicked.
        foreach (var read in Enumerable.Range(1, ended - 1))
            Driver.Until($"Day{day:00}_Battle_{read}/Note").Click($"Day{day:00}_Battle_{read}/Note/Next");
        var lesson = $"Day{day:00}_Battle_{ended}";
        Driver.Until($"{lesson}/Note").Wait(0.5f);
        // The frame must be seen before the turn ends; otherwise its absence afterwards would pass
        // without showing that it left.
        Assert.True(Driver.Get($"{lesson}/Focus").ActiveInHierarchy);

        Driver.Click(HandShortcuts.EndTurnButton).Until("BattleUI/PlayerControlPanel/SelectCard/Hint").Wait(1);

        // The second of waiting above lets the frame react. It may then be hidden or merely stand
        // clear of the pick; either passes.
        var frame = Driver.Get(lesson).Get("Focus");
        foreach (var part in new[] { "Hint", "Slot1", "Slot2", "SelectButton" })
        {
            var at = Driver.Get($"BattleUI/PlayerControlPanel/SelectCard/{part}").ScreenRect();
            Assert.False(
                frame.ActiveInHierarchy && LessonGuide.LiesUnder(at, frame.ScreenRect(), LessonGuide.Outline(frame)),
                $"{lesson}'s frame stands over the pick's {part}"
            );
        }
        // Only the frame gives way: the note stays, so the lesson can still be read.
        Assert.True(Driver.Get($"{lesson}/Note").ActiveInHierarchy);
    }

    /// <summary>
    /// The lesson on lasting effects frames the enemies' bars and the effects gathered under them, and nothing of the
    /// enemies above their bars, where the row of effects, which has no size of its own, stands.
    /// </summary>
    [Fact]
    public void TheLessonOnEffectsFramesTheBarsAndTheEffectsUnderThem()
    {
        Driver.StartBattle(
            new BattleSetup("Footpads") { WithTutorial = true, Prepare = _ => CommonService.BasicData.f_Date = 1 }
        );
        Get<TeachingService>().StartTeaching().Forget();
        foreach (var read in Enumerable.Range(1, 6))
            Driver.Until($"Day01_Battle_{read}/Note").Click($"Day01_Battle_{read}/Note/Next");
        // The card is played during lesson 7 because lesson 10 speaks of effects, and the enemies
        // have none until a card leaves some on them.
        Driver.Until("Day01_Battle_7/Note").Wait(0.5f).PlayCard("TwinCut").Wait(4);
        // Playing the card may already have moved the lessons on. Where is evaluated lazily, so
        // each of lessons 7 to 9 is looked for only after the click and wait of the one before,
        // and those no longer on show are skipped.
        foreach (var read in Enumerable.Range(7, 3).Where(read => Driver.Sees($"Day01_Battle_{read}/Note")))
            Driver.Click($"Day01_Battle_{read}/Note/Next").Wait(1);

        var frame = Driver.Until("Day01_Battle_10/Note").Wait(1).Get("Day01_Battle_10/Focus").ScreenRect();
        var enemies = SceneTree.FindAll<RoleUIUnit>().Where(unit => unit.self.IsEnemy).ToList();
        var bars = enemies.Select(unit => LessonGuide.Shown(unit.Node.Get("Hp"))).ToList();
        var effects = enemies
            .SelectMany(unit => unit.Node.Get("buffs").Children.Where(icon => icon.ActiveInHierarchy))
            .Select(LessonGuide.Shown)
            .ToList();
        // Assert.All passes on an empty list, so without this check a card that left no effect
        // would go unnoticed.
        Assert.NotEmpty(effects);
        Assert.All(bars.Concat(effects), part => Assert.True(Holds(frame, part), $"the frame {frame} cuts {part}"));
        // Heights grow upwards on the screen, so the frame's top may exceed that of the highest
        // bar by no more than the usual margin.
        Assert.True(
            frame.Top <= bars.Max(bar => bar.Top) + LessonGuide.FrameMargin,
            $"the frame {frame} rises over the enemies"
        );
    }

    /// <summary>The lesson that asks for an attack card to be dragged onto an enemy keeps its frame while one is held there.</summary>
    [Fact]
    public void TheFrameRoundTheEnemiesStaysWhileACardIsAimedAtThem()
    {
        Driver.StartBattle(
            new BattleSetup("Footpads") { WithTutorial = true, Prepare = _ => CommonService.BasicData.f_Date = 1 }
        );
        Get<TeachingService>().StartTeaching().Forget();
        // Lessons 1 to 6 are read through to reach the seventh, the one that asks for the card.
        foreach (var read in Enumerable.Range(1, 6))
            Driver.Until($"Day01_Battle_{read}/Note").Click($"Day01_Battle_{read}/Note/Next");
        Driver.Until("Day01_Battle_7/Note").Wait(0.5f);

        Driver.AimCard(Driver.CardInHand("KeenEdge")).Frames(2);

        // Checked before the release, since the rule holds for the time the card is in hand.
        Assert.True(Driver.Get("Day01_Battle_7").Get("Focus").ActiveInHierarchy);
        Driver.Release();
    }
}
