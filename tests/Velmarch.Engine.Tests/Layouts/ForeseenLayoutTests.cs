using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Layouts;

public sealed class ForeseenLayoutTests : ScreenTest
{
    private const string Layout = """
        fill: 0
        /Sun: { size: 300, icon: icons/sun }
        /Half: { scale: 0.5, /Moon: { size: [400, 200], icon: icons/moon } }
        /Banner: { active: false, /Star: { size: 100, icon: icons/star } }
        /Card: { size: [200, 100], /Face: { fill: 0, color: white } }
        """;

    private static readonly string[] Art = ["sun", "moon", "star", "face"];

    /// <summary>The sprites painted while a frame is drawn, rather than ahead.</summary>
    private readonly List<string> _paintedInFrame = [];

    private readonly Renderer _window = new();

    public ForeseenLayoutTests()
    {
        foreach (var name in Art)
            ContentFolder.Add($"art/icons/{name}.svg", Svg("<rect width='100' height='100' fill='red'/>"));
        ContentFolder.Add("screens/Screen.yaml", Layout);
        RasterCache.Painted = (name, _, _) => _paintedInFrame.Add(name);
    }

    [Fact]
    public void Nothing_is_painted_ahead_before_a_window_is_drawn()
    {
        Template.ReadAhead("Screen");
        ReadTheLayout();
        AssetStore.Load<Template>("Screen.prefab").Instantiate(Root);
        DrawWindow();

        Assert.Equal(["moon", "sun"], _paintedInFrame.Order());
    }

    [Fact]
    public void A_backdrop_that_its_screen_hides_is_painted_when_shown_not_ahead()
    {
        foreach (var name in new[] { "first", "shown", "hidden" })
            ContentFolder.Add(
                $"art/backdrops/{name}.svg",
                "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 1920 1080'><rect width='9' height='9'/></svg>"
            );
        ContentFolder.Add(
            "screens/Backdrops.yaml",
            "fill: 0\n/Shown: { fill: 0, image: backdrops/shown }\n/Popup: { fill: 0, active: false, /Hidden: { fill: 0, image: backdrops/hidden } }"
        );
        DrawWindow();
        AssetStore.Load<Sprite>("backdrops/first").ImageAt(new(0.5f)); // Backdrops are foreseen at this magnification.

        Template.ReadAhead("Backdrops");
        ReadTheLayout();
        var screen = AssetStore.Load<Template>("Backdrops.prefab").Instantiate(Root);
        Foresight.Finish();
        Assert.Equal(1, RasterCache.Paintings.Ahead);
        DrawWindow();
        screen.Get("Popup").Active = true;
        DrawWindow();

        Assert.Equal(["first", "hidden"], _paintedInFrame);
        Assert.Equal((1, 0), (RasterCache.Paintings.Ahead, RasterCache.Paintings.Untaken));
    }

    /// <summary>Its figures are composed on spare cores, and its pictures then painted there, on the frame after.</summary>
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
