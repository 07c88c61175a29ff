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
    public void TheFieldIsReadiedWithEveryBuffsIconAtTheSizeThatItLandsIn()
    {
        Fight();
        var unit = SceneTree.FindAll<RoleUIUnit>().First();
        var reserved = unit.Node.FindInParents<PictureSet>()!.Reserved;
        var burn = BG_Buff.Resolve("Burn")!.f_RoleBuffImg!;
        var cell = AssetStore
            .Load<Template>(UIConst.BattleFieldPrefabConst.BuffCell)
            .Instantiate(unit.Node.Get("buffs"));
        var picture = cell.Get<BuffCell>().Picture;

        Assert.Equal(picture.Node.Size * picture.Node.ScreenScale() * 1.3f, reserved[burn]);
        Assert.All(
            BG_Buff.FindEntities().Select(buff => buff.f_RoleBuffImg).OfType<Sprite>(),
            icon => Assert.True(reserved.ContainsKey(icon), icon.Name)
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
