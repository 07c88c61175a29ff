/*
 * Makes PaintJob.MakeSurface return null for one width and checks that only the sprite of that
 * width goes unpainted. The constructor sets the hook before the test runs and gathers the
 * surfaces that were made in _made. The test then paints three sprites over several rounds and
 * counts errors, rasters, paintings and surfaces.
 */
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>A picture whose pixels the memory refuses goes the road of one whose painting fails.</summary>
public sealed class RefusedRasterTests : WindowTest
{
    private const int RefusedSide = 300;

    /// <summary>
    /// Locked at each use, since surfaces may be made on painting threads.
    /// </summary>
    private readonly List<SKSurface> _made = [];

    public RefusedRasterTests() =>
        PaintJob.MakeSurface = info =>
        {
            if (info.Width == RefusedSide)
                return null;
            var surface = SKSurface.Create(info);
            lock (_made)
                _made.Add(surface);
            return surface;
        };

    [Theory]
    [InlineData(true)] // a window's frames, painting beside
    [InlineData(false)] // a caller that waits, as a screenshot or a hit test
    public void ItIsToldOnceAndKeptBlankWhileThoseAskedWithItArePainted(bool inWindow)
    {
        var (red, refused, blue) = (new Filled(Red, 100), new Filled(Green, RefusedSide), new Filled(Blue, 100));
        Filled[] sprites = [red, refused, blue];
        // The panels start at x = 0, 400 and 800, so the refused one covers 400 to 700 and is
        // sampled at its centre, (550, 150).
        for (var i = 0; i < sprites.Length; i++)
            Panel(400 * i, 0, sprites[i].Size.X, sprites[i].Size.Y).Get<Image>().Sprite = sprites[i];

        // One round would not show a retry; a second error or a third surface in a later round
        // would.
        for (var frame = 0; frame < 4; frame++)
        {
            if (inWindow)
            {
                Frame();
                Painting.WaitForAll();
            }
            else
                Painting.SideBySide([.. sprites.Select(sprite => ((Sprite)sprite, Vector2.One))]);
        }
        if (inWindow)
            AssertWindow((50, 50, Red), (550, 150, Rgba.Black), (850, 50, Blue));

        Assert.Contains($"{RefusedSide} × {RefusedSide}", Assert.Single(TakeErrors()));
        Assert.All(sprites, sprite => Assert.Single(sprite.Pictures.Rasters));
        Assert.Equal(SKRectI.Create(1, 1), refused.Pictures.Rasters[0].Kept);
        // Without a surface there is no canvas, so Paint is never reached.
        Assert.Equal(0, refused.Paintings);
        lock (_made)
        {
            Assert.Equal(2, _made.Count); // one for each that could be painted, once
            // A disposed SkiaSharp object has a zero handle, so this shows that the surfaces were
            // released after painting.
            Assert.All(_made, surface => Assert.Equal(IntPtr.Zero, surface.Handle));
        }
    }

    /// <summary>Fills itself, and counts its paintings.</summary>
    private sealed class Filled(Rgba color, int side) : Sprite("filled", new(side, side))
    {
        private int _paintings;

        public int Paintings => _paintings;

        public override void Paint(SKCanvas canvas)
        {
            Interlocked.Increment(ref _paintings);
            canvas.Clear(Painter.ToSkia(color));
        }
    }
}
