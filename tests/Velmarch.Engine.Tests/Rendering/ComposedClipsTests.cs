using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>The frames of a composed clip, drawn as a window draws them.</summary>
public sealed class ComposedClipsTests : WindowTest
{
    [Fact]
    public void APieceThatGrowsFromNothingIsDrawnWholeInEachFrame()
    {
        ContentFolder.Add(
            "art/charges/bar.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100"><path d="M-50-50H50V50H-50Z" fill="#f00"/></svg>"""
        );
        ContentFolder.Add(
            "art/a.effects.yaml",
            "Bloom: { frames: 4, pieces: [{ art: bar, life: [0, 4], size: [0, 2] }] }"
        );
        var frames = AssetStore.Load<SpriteClip>("Bloom.asset").Frames;
        var image = Panel(0, 0, 420, 420).Get<Image>();

        foreach (var frame in frames)
        {
            image.Sprite = frame;
            Frame();
            Painting.WaitForAll();
            Frame();
            Assert.True(PictureStats.LastShown.IsWhole, frame!.Name);
        }
        // At its largest in the last frame, fading as its life ends.
        AssertWindow((210, 210, new Rgba(0.625f, 0, 0)), (210, 320, Rgba.Black));
    }

    [Fact]
    public void APieceThatShrinksIsReadiedAtTheLargestThatTheClipDrawsItAndNoLarger()
    {
        ContentFolder.Add(
            "art/charges/bar.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100"><path d="M-50-50H50V50H-50Z" fill="#f00"/></svg>"""
        );
        ContentFolder.Add(
            "art/a.effects.yaml",
            "Wane: { frames: 4, pieces: [{ art: bar, life: [0, 4], size: [2, 0.5] }] }"
        );
        var last = AssetStore.Load<SpriteClip>("Wane.asset").Frames[^1]!;
        Panel(0, 0, 420, 420).Get<Image>().Sprite = last; // its piece about a quarter of its first size
        Root.Add<PictureSet>();

        Frame();
        Painting.WaitForAll();
        Frame();

        Assert.True(PictureStats.LastShown.IsWhole);
        // Two hundred pixels at its first, the largest that the clip draws it.
        var raster = Assert.Single(last.Parts![0].Sprite.Pictures.Rasters);
        Assert.InRange(raster.Width, 200, 290);
    }
}
