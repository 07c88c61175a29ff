using Quenbrook.Velmarch.Engine.Tests.Rendering;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Layouts;

public sealed class ForeseenLayoutTests : ScreenTest
{
    private const string Layout = """
        fill: 0
        /Sun: { size: 300, icon: foreseen/sun }
        /Half: { scale: 0.5, /Moon: { size: [400, 200], icon: foreseen/moon } }
        /Banner: { active: false, /Star: { size: 100, icon: foreseen/star } }
        /Card: { size: [200, 100], /Face: { fill: 0, color: white } }
        """;

    private static readonly string[] Art = ["sun", "moon", "star", "face"];

    private readonly Renderer _window = new();

    /// <summary>Pictures that count their paintings, which outlive the rasters that frames let go of.</summary>
    static ForeseenLayoutTests() =>
        AssetStore.AddSource<Sprite>(key =>
            key.StartsWith("foreseen/", StringComparison.Ordinal) && Art.Contains(key["foreseen/".Length..])
                ? new Gated(Red)
                : null
        );

    public ForeseenLayoutTests() => ContentFolder.Add("screens/Screen.yaml", Layout);

    [Fact]
    public void Nothing_is_painted_ahead_before_a_window_is_drawn()
    {
        Template.ReadAhead("Screen");
        ReadTheLayout();
        AssetStore.Load<Template>("Screen.prefab").Instantiate(Root);
        Painting.WaitForAll(); // so that a painting begun beside would have begun by now
        Assert.Equal(0, Paintings());
        DrawWindow();

        Assert.Equal(["moon", "sun"], Art.Where(name => Picture(name).Pictures.Rasters.Count > 0).Order());
        Assert.Equal(2, Paintings()); // each once
    }

    private static Gated Picture(string name) => (Gated)AssetStore.Load<Sprite>($"foreseen/{name}");

    private static int Paintings() =>
        Art.Sum(name =>
        {
            var picture = Picture(name);
            lock (picture.Paintings)
                return picture.Paintings.Count;
        });

    /// <summary>Its pictures are read on spare cores, and then painted there, on the frame after.</summary>
    private static void ReadTheLayout()
    {
        Foresight.Finish();
        RunFrames(2);
        Foresight.Finish();
    }

    /// <summary>A window's renderer draws again and again; its first frame tells no size, as a screenshot's doesn't.</summary>
    private void DrawWindow()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width / 2, Screen.Height / 2));
        _window.Draw(surface.Canvas, Screen.Width / 2, Screen.Height / 2);
        _window.Draw(surface.Canvas, Screen.Width / 2, Screen.Height / 2);
    }
}
