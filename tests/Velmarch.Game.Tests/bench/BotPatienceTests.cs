using System.Diagnostics;
using Quenbrook.Velmarch.Workbench.Bench;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Driving;
using SkiaSharp;

namespace Quenbrook.Velmarch.Game.Tests.Bench;

/// <summary>
/// The bot on a game whose frames run as fast as they can, drawn as a window draws them, as in the campaign bench: a
/// screen held back for its pictures is waited for as long as they take to paint, and a real stall still ends the run.
/// </summary>
public sealed class BotPatienceTests : IDisposable
{
    /// <summary>Longer than the bot plays with nothing to do before it gives up.</summary>
    private const float PastIdleLimit = 100;

    private readonly HeadlessGame _game = new();
    private readonly PictureSet _set;
    private readonly Slow _portrait = new();

    public BotPatienceTests()
    {
        var window = new Renderer { IsWindow = true };
        var nowhere = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        _game.Driver.FrameEnded += () => window.Draw(nowhere, Screen.Width, Screen.Height);
        var screen = new Node("Slow screen", new Node("Canvas").Add<Canvas>().Node) { Size = new(100, 100) };
        _set = screen.Add<PictureSet>();
        screen.Add<Image>().Sprite = _portrait;
    }

    [Fact]
    public void A_screen_whose_pictures_paint_for_longer_than_the_bot_would_idle_in_game_time_is_waited_for()
    {
        var opensAt = Clock.UnscaledTime + PastIdleLimit;
        (_portrait.OpensWhen, _portrait.Latest) = (() => Clock.UnscaledTime >= opensAt, TimeSpan.FromSeconds(30));

        new BotRun(_game.Driver, SharedCampaign.Plan).PlayUntil(() => _set.IsReady);

        Assert.True(Clock.UnscaledTime >= opensAt);
    }

    [Theory]
    [InlineData(true, "'Canvas/Slow screen' has waited 1 s for its pictures.")]
    [InlineData(false, "There has been nothing to do for 90 s.")]
    public void A_screen_that_never_shows_and_a_game_with_nothing_to_do_end_the_run_as_stalled(bool isHeld, string told)
    {
        _set.Enabled = isHeld;
        var ended = false;
        // The held screen's painting ends only with the run, so a stall that waited for it would come too late.
        (_portrait.OpensWhen, _portrait.Latest) = (() => !isHeld || ended, TimeSpan.FromSeconds(30));
        var run = new BotRun(_game.Driver, SharedCampaign.Plan) { HeldLimit = TimeSpan.FromSeconds(1) };

        var stall = Assert.Throws<DriveException>(() => run.PlayUntil(() => false));
        var painted = _portrait.HasPainted;
        ended = true;

        Assert.True(stall.IsStall);
        Assert.StartsWith(told, stall.Message);
        Assert.Equal(!isHeld, painted);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Paints once it is let, and by the clock at the latest, so that no painting outlasts its test.</summary>
    private sealed class Slow() : Sprite("slow", new(100, 100))
    {
        public Func<bool> OpensWhen { get; set; } = () => true;

        public TimeSpan Latest { get; set; }

        public bool HasPainted { get; private set; }

        public override void Paint(SKCanvas canvas)
        {
            var begun = Stopwatch.StartNew();
            while (!OpensWhen() && begun.Elapsed < Latest)
                Thread.Sleep(1);
            canvas.Clear(SKColors.Red);
            HasPainted = true;
        }
    }
}
