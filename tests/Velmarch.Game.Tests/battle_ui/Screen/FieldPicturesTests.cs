using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.BattleScreen;

public sealed class FieldPicturesTests : BattleScreenTest
{
    [Fact]
    public void TheBattleScreenIsReadiedWithEveryFrameOfTheBlowsThatItsCastAndTheFoesThatCanBeCalledInCanDeal()
    {
        // Mother Sallow's passive has three drowned men rise as she falls, each singing her last verse.
        Driver.StartBattle(
            new BattleSetup("Footpads") { Deck = [.. Enumerable.Repeat("KeenEdge", 12)], Enemies = ["Sallow"] }
        );
        Driver.UntilHandIsReady();
        var reserved = Hand.Node.FindInParents<PictureSet>()!.Reserved;
        var toScreen = FieldOrder.Mount.ScreenScale();
        var drowned = Role("DrownedMan");

        foreach (
            var (card, figure) in ((string, BG_BasicRole?)[])
                [
                    ("KeenEdge", Hero.Attr.basicRoleData),
                    ("LastVerse", Role("Sallow").f_BasicRole),
                    ("ColdGrasp", drowned.f_BasicRole),
                ]
        )
        {
            var clips = ClipsOf(BG_Skill.Resolve(card)!, figure).ToList();
            Assert.NotEmpty(clips);
            foreach (var frame in clips.SelectMany(clip => clip.Frames).OfType<Sprite>())
                Assert.Equal(frame.Size / frame.PixelsPerUnit * toScreen, reserved[frame]);
        }
        // The drowned men step in whole, in every motion that they play.
        foreach (var key in drowned.f_BasicRole!.f_Action!.Values)
            Assert.All(Frames(key), frame => Assert.True(reserved.ContainsKey(frame), $"{key}: {frame.Name}"));
        // So are the looks that come later: the arrow's as it aims at a foe, and the foes' pennant.
        foreach (
            var key in (string[])
                [
                    "ABR_Public_BuffIcon.atlas[Newbattle_img_keelhead_enemy]",
                    "ABR_Public_BuffIcon.atlas[Newbattle_img_Enemy]",
                    "ABR_Battle_BattleRes202319.atlas[Battle_img_frame_01_01]",
                ]
        )
            Assert.True(reserved.ContainsKey(AssetStore.Load<Sprite>(key)), key);
        // The ring lands round a foe from half as large again.
        var ring = Hand.Node.FindInParents<PictureSet>()!.Node.Get<Image>("FingerDragger/Reticle");
        var foe = AssetStore.Load<Sprite>("ABR_Public_BuffIcon.atlas[Newbattle_img_Enemy]");
        Assert.Equal(ring.SizeShowing(foe).X * 1.5f, reserved[foe].X, 0.5f);
        // The arrow's head at a foe is drawn at the size of its own picture, larger than the body's.
        var head = AssetStore.Load<Sprite>("ABR_Public_BuffIcon.atlas[Newbattle_img_keelhead_enemy]");
        Assert.Equal(head.Size.X * ring.Node.Parent!.Get("Nodes").ScreenScale().X, reserved[head].X, 0.5f);
        // What a tick of a buff shows is readied too.
        Assert.All(
            Frames(BG_BuffAnimation.Resolve("Burn")!.f_ActionAnimation!),
            frame => Assert.True(reserved.ContainsKey(frame))
        );
    }

    private static IEnumerable<Sprite> Frames(string clip) => AssetStore.Load<SpriteClip>(clip).Frames.OfType<Sprite>();

    [Fact]
    public void TheFieldIsReadiedWithEveryBuffsIconAndTheShieldsBadgeAtTheLargestThatTheirLandingPunchesThem()
    {
        Fight();
        // The screen reserves what its hidden parts show, as the shield's badge, as a window first looks at it.
        _ = new WindowFrames(Driver);
        Driver.Frames(1);
        var unit = SceneTree.FindAll<RoleUIUnit>().First(unit => unit.self == Hero);
        var reserved = unit.Node.FindInParents<PictureSet>()!.Reserved;
        Assert.All(
            BG_Buff.FindEntities().Select(buff => buff.f_RoleBuffImg).OfType<Sprite>(),
            icon => Assert.True(reserved.ContainsKey(icon), icon.Name)
        );

        // A punch of one swing goes half as far again as its strength on the way to its crest.
        var burn = BG_Buff.Resolve("Burn")!;
        var badge = unit.Shield.Get<Image>();
        var (icon, shield) = (Vector2.Zero, Vector2.Zero);
        Bus.Publish(new BuffUIInfo(Get<CalcService>().AddBuff(Hero, burn, 2)));
        unit.UpdateShield(5);
        for (var frame = 0; frame < 2 * Clock.FramesPerSecond; frame++)
        {
            Driver.Frames(1);
            foreach (var cell in unit.Node.FindAll<BuffCell>(includeInactive: false))
            {
                if (cell.Picture.Sprite == burn.f_RoleBuffImg)
                    icon = Vector2.Max(icon, cell.Picture.SizeShowing(cell.Picture.Sprite!));
            }
            shield = Vector2.Max(shield, badge.SizeShowing(badge.Sprite!));
        }
        Assert.True(icon.X > picture(burn).X * 1.35f, $"{icon}");
        Assert.True(reserved[burn.f_RoleBuffImg!].X >= icon.X - 0.5f, $"{reserved[burn.f_RoleBuffImg!]} < {icon}");
        Assert.True(shield.X > badge.Node.Size.X * 1.35f, $"{shield}");
        Assert.True(reserved[badge.Sprite!].X >= shield.X - 0.5f, $"{reserved[badge.Sprite!]} < {shield}");

        Vector2 picture(BG_Buff buff)
        {
            var cell = AssetStore
                .Load<Template>(UIConst.BattleFieldPrefabConst.BuffCell)
                .Instantiate(unit.Node.Get("buffs"));
            return cell.Get<BuffCell>().Picture.SizeShowing(buff.f_RoleBuffImg!);
        }
    }

    [Fact]
    public void TheFieldIsReadiedWithWhatCodePicksForAUnitsHeadAndTheScreenWithBothOfTheEnergysLights()
    {
        Fight(mates: ["Sable"]);
        var foe = SceneTree.FindAll<RoleUIUnit>().First(unit => unit.self == Enemies[0]);
        var reserved = foe.Node.FindInParents<PictureSet>()!.Reserved;
        Driver.Until(() => foe.PredictionObj.Node.ActiveInHierarchy, "the foe's intention shows");

        // The icon shown now is one of those that every intention can show, each readied at the size it is shown.
        var shown = foe.PredictionObj.PredictImg;
        Assert.Contains(shown.Sprite!, Intention.Icons.Select(FieldSprites.Load));
        foreach (var icon in Intention.Icons.Select(FieldSprites.Load))
            Assert.True(reserved[icon].X >= shown.SizeShowing(icon).X - 0.5f, icon.Name);
        Assert.All(TargetBadges.All.Select(FieldSprites.Load), badge => Assert.True(reserved.ContainsKey(badge)));
        // A position's number under a role that steps in later, of any rank.
        Assert.All(
            RoleRanks.Tags.Concat(RoleRanks.Marks),
            frame => Assert.True(reserved.ContainsKey(frame), frame.Name)
        );

        // A mate's combo points, lit or not, at the size of the larger row.
        var mate = SceneTree.FindAll<RoleUIUnit>().First(unit => unit.self == Stage.GetPartner()[0]);
        var point = mate.NextPoints.Node.Children[0].Get<Image>();
        Assert.All(
            ComboPoints.Pictures,
            picture => Assert.True(reserved[picture].X >= point.SizeShowing(picture).X - 0.5f, picture.Name)
        );
        // As a card of each type is held, the point that it would light blinks: every picture of that is readied too.
        foreach (var held in (SkillType[])[SkillType.Attack, SkillType.Skill, SkillType.Sup, SkillType.Prop])
        {
            mate.SetComboInfo(held);
            for (var frame = 0; frame < 20; frame++)
            {
                Driver.Frames(1);
                foreach (var blinking in mate.Node.FindAll<ComboPoints>().SelectMany(row => row.Node.FindAll<Image>()))
                    Assert.True(reserved.ContainsKey(blinking.Sprite!), $"{held}: {blinking.Sprite!.Name}");
            }
        }

        // The energy's lights take turns; whichever the screen opened on, both are readied, swollen as energy comes.
        var cost = Driver.Get($"{Panel}/HandCards/Cost").Get<CostSetup>();
        var screen = Hand.Node.FindInParents<PictureSet>()!.Reserved;
        foreach (var light in (Node[])[cost.RedLight, cost.YellowLight])
        {
            var face = light.Get<Image>("Face");
            Assert.True(screen[face.Sprite!].X > face.SizeShowing(face.Sprite!).X * 1.18f, light.Name);
        }
    }

    [Fact]
    public void TheTopBarIsReadiedWithTheFaceOfEverySpeedThatItsButtonTurnsTo()
    {
        Fight();
        var speed = SceneTree.FindAll<SpeedControl>().Single();
        var reserved = speed.Node.FindInParents<PictureSet>()!.Reserved;

        Assert.Equal(3, speed.Faces.Count);
        Assert.All(
            speed.Faces,
            face => Assert.True(reserved[face].X >= speed.Icon.SizeShowing(face).X - 0.5f, face.Name)
        );
    }

    [Fact]
    public void TheFieldIsReadiedWithEveryDigitThatANumberFloatingFromARoleCanShowAtTheSizeThatItSpringsFrom()
    {
        Fight(enemies: 1);
        var numbers = SceneTree.FindAll<FloatingText>().Single().Node.Parent!;
        var reserved = numbers.FindInParents<PictureSet>()!.Reserved;

        Driver
            .PlayCard("KeenEdge", Enemies[0])
            .Until(() => numbers.FindAll<Text>().Any(text => text.Value != ""), "a number floats");
        var number = numbers.FindAll<Text>().First(text => text.Value != "");
        var atlas = number.Sprites!.Sprites.ToList();
        Assert.All(atlas, digit => Assert.True(reserved.ContainsKey(digit), digit.Name));
        var springs = number.PictureSize(atlas[0]) * number.Node.ScreenScale();
        Assert.True(reserved[atlas[0]].X >= springs.X - 0.5f, $"{reserved[atlas[0]]} < {springs}");
    }

    private static IEnumerable<SpriteClip> ClipsOf(BG_Skill card, BG_BasicRole? figure) =>
        from level in card.f_EffectLevelGroup ?? []
        let animation = AnimationRules.GetAnimation(level, figure)
        from key in (animation.f_HitInfo ?? [])
            .SelectMany(row => new[] { row.f_HitsAnimation, row.f_PasAnimation })
            .Prepend(animation.f_ActAnimation)
        where !string.IsNullOrEmpty(key)
        select AssetStore.Load<SpriteClip>(key);

    private static BG_Role Role(string key) => BG_Role.Resolve(key)!;
}
