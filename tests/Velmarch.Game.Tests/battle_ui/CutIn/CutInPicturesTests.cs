/*
 * Checks that the pictures of a cut-in are reserved at a large enough size before they are drawn.
 * The test brings the cut-in up through the debug panel, finds the PictureSet above its band, and
 * compares the size reserved for each sprite with the size at which it is shown. The band's images
 * are checked first, then the particles that appear later on another canvas.
 */
using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Game.Tests.BattleScreen;

public sealed class CutInPicturesTests : BattleScreenTest
{
    [Fact]
    public void ACutInIsReadiedWithAllThatItsBandSweepsInFromBeyondTheEdgeOfTheScreen()
    {
        Fight(enemies: 1);
        Driver.Tap(Key.F9);
        Driver.Click($"{Panel}/Debug/t").Type(Host.Settings["BattleDebugCode"]).Click($"{Panel}/Debug/Button");
        Hero.Hp = 1;
        Driver.Click("DebugPanel/CureButton").Until(UIConst.UIName.SkillSkeleton).Until("MaskEffect/SkeletonNode");

        var band = Driver.Get("MaskEffect");
        var reserved = band.FindInParents<PictureSet>()!.Reserved;
        var parts = band.Get("SkeletonNode")
            .FindAll<Image>(includeInactive: false)
            .Where(image => image.ShownSprite is not null)
            .ToList();
        Assert.NotEmpty(parts);
        // The rays lie under Band, outside SkeletonNode, so they are added by hand. Half a unit of
        // slack allows for rounding.
        foreach (var image in parts.Append(band.Get<Image>("Band/Rays")))
        {
            var size = image.SizeShowing(image.ShownSprite!);
            Assert.True(reserved.TryGetValue(image.ShownSprite!, out var readied), image.Node.Name);
            Assert.True(readied.X >= size.X - 0.5f && readied.Y >= size.Y - 0.5f, $"{image.Node.Name}: {readied}");
        }

        // The sparks behind the band come on the effects' canvas once the cut-in shows, readied with it at their largest.
        Driver.Until("EffectCanvas/Effect/zhu");
        foreach (
            var spray in Driver.Get("EffectCanvas/Effect").FindAll<Particles>().Where(spray => spray.Sprite is not null)
        )
        {
            // A particle's size varies, so its largest is taken and scaled to the screen before it
            // is compared.
            var largest = spray.LargestDrawn(spray.Sprite!) * spray.Node.ScreenScale();
            Assert.True(reserved.TryGetValue(spray.Sprite!, out var readied), spray.Node.Name);
            Assert.True(readied.X >= largest.X - 0.5f, $"{spray.Node.Name}: {readied} < {largest}");
        }
    }
}
