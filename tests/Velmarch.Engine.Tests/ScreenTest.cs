using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests;

/// <summary>An engine with one overlay canvas, a pointer to work it with and a way to read its pixels.</summary>
public abstract class ScreenTest : EngineTest
{
    protected static readonly Rgba Red = new(1, 0, 0);
    protected static readonly Rgba Green = new(0, 1, 0);
    protected static readonly Rgba Blue = new(0, 0, 1);

    protected ScreenTest(IDevice? device = null)
        : base(device) => Root = new Node("Canvas").Add<Canvas>().Node;

    protected Node Root { get; }

    /// <summary>A node over an area that counts from its parent's bottom left.</summary>
    protected Node Box(float x, float y, float width, float height, Node? parent = null, string name = "Box") =>
        new(name, parent ?? Root)
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Size = new(width, height),
            AnchoredPosition = new(x + width / 2, y + height / 2),
        };

    /// <summary>A box that can be seen and hit.</summary>
    protected Node Panel(float x, float y, float width, float height, Node? parent = null, string name = "Panel") =>
        Box(x, y, width, height, parent, name).Add<Image>().Node;

    protected static string Svg(string body, string attributes = "", int size = 100) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {size} {size}' {attributes}>{body}</svg>";

    /// <summary>100 × 100: red on its left half, clear on its right.</summary>
    protected static Sprite LeftHalf() =>
        SvgSprite.Parse("half", Svg("<rect width='50' height='100' fill='red'/>"), "half.svg");

    /// <summary>What a raster of <see cref="LeftHalf"/> at its own size holds: its drawn half and a clear pixel round it.</summary>
    protected const long LeftHalfBytes = 51 * 100 * 4;

    protected static void MoveTo(float x, float y)
    {
        InputFeed.MovePointer(new(x, y));
        RunFrames();
    }

    protected static void PressAt(float x, float y)
    {
        InputFeed.MovePointer(new(x, y));
        InputFeed.Press();
        RunFrames();
    }

    protected static void Release()
    {
        InputFeed.Release();
        RunFrames();
    }

    protected static void Click(float x, float y)
    {
        PressAt(x, y);
        Release();
    }

    protected static void Click(Node node) => Click(node.ScreenRect().Center.X, node.ScreenRect().Center.Y);

    protected static void AssertPixels(params (int X, int Y, Rgba Color)[] expected)
    {
        using var image = Screenshot.Take(Screen.Width, Screen.Height);
        using var pixels = image.PeekPixels();
        foreach (var (x, y, color) in expected)
        {
            var seen = (SKColorF)pixels.GetPixelColor(x, Screen.Height - 1 - y);
            var gap = Vector3.Distance(new(seen.Red, seen.Green, seen.Blue), new(color.R, color.G, color.B));
            Assert.True(gap < 0.03f, $"({x}, {y}) is {(SKColor)seen}, not {color}.");
        }
    }
}
