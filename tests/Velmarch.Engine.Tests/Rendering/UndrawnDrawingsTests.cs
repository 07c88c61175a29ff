using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>A vector picture keeps its drawing while its sprite lives, though its rasters go once undrawn.</summary>
public sealed class UndrawnDrawingsTests : ScreenTest, IDisposable
{
    private readonly Renderer _window = new();
    private readonly SKNoDrawCanvas _canvas = new(Screen.Width, Screen.Height);

    public UndrawnDrawingsTests() => ContentFolder.Mount(ContentFolder.Locate());

    [Theory]
    [InlineData("from the pack")]
    [InlineData("from markup")]
    public void APictureUndrawnLetsGoOfItsRastersButNotOfItsDrawingAndPaintsAlikeAgain(string from)
    {
        var file = ContentFolder
            .Files(SpriteFiles.Folder, ".svg")
            .First(file => file.Path.StartsWith("art/icons/", StringComparison.Ordinal));
        var sprite =
            from == "from the pack" ? SvgSprite.Parse(file.Stem, file.ReadText(), file.Path) : (SvgSprite)LeftHalf();
        var panel = Panel(0, 0, 100, 100);
        panel.Get<Image>().Sprite = sprite;
        DrawFor(0.5f);
        var (pixels, fromMarkup) = (Painted(sprite), PicturePack.ReadFromMarkup);

        panel.Active = false;
        DrawFor(11);
        Assert.Empty(sprite.Rasters);
        Assert.True(sprite.HoldsItsDrawing);

        panel.Active = true;
        DrawFor(0.5f);
        Assert.Single(sprite.Rasters);
        Assert.Equal(pixels, Painted(sprite));
        Assert.Equal(fromMarkup, PicturePack.ReadFromMarkup);
    }

    void IDisposable.Dispose()
    {
        _canvas.Dispose();
        Dispose();
    }

    private void DrawFor(float seconds)
    {
        for (var i = 0; i < MathF.Round(seconds * Clock.FramesPerSecond); i++)
        {
            RunFrames();
            _window.Draw(_canvas, Screen.Width, Screen.Height);
        }
    }

    private static byte[] Painted(Sprite sprite)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)sprite.Size.X, (int)sprite.Size.Y));
        sprite.Paint(surface.Canvas);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
