/*
 * These tests drive one scroll view by drag, wheel, bar and code, and read its position from where
 * the content's top edge stands. The constructor runs anew for each test, so clicks and scrolling
 * start from zero. Its content of 1000 in a view of 400 leaves a range of 600.
 */
namespace Quenbrook.Velmarch.Engine.Tests.Widgets;

public sealed class ScrollViewTests : ScreenTest
{
    private readonly ScrollView _view;
    private readonly Node _content;
    private int _clicks;

    /// <summary>Ten buttons of 100 in a view of 400.</summary>
    public ScrollViewTests()
    {
        var viewport = Panel(0, 0, 200, 400).Add<ClipMask>().Node;
        // The pivot at the top keeps that edge in place while the fitter changes the height.
        _content = new Node("Content", viewport) { Pivot = new(0.5f, 1), Size = new(200, 0) };
        _content.Add<ColumnLayout>();
        _content.Add<SizeFitter>();
        for (var i = 0; i < 10; i++)
            Panel(0, 0, 200, 100, _content).Add<Button>().Clicked.AddListener(() => _clicks++);
        var bar = Panel(200, 0, 20, 400);
        _view = viewport.Add(
            new ScrollView
            {
                Content = _content,
                VerticalBar = bar.Add(new Scrollbar { Handle = Box(0, 0, 20, 0, bar) }),
            }
        );
        _view.ScrollToTop();
        RunFrames();
    }

    /// <summary>
    /// Zero at the top, growing as the content moves up, and negative when it is pulled below its
    /// start.
    /// </summary>
    private float Scrolled => _content.WorldRect.Top - 400;

    [Fact]
    public void ADragScrollsInsteadOfClickingAndGlidesOnEvenWithTimeStopped()
    {
        Clock.TimeScale = 0;
        PressAt(100, 50);
        MoveTo(100, 70);
        MoveTo(100, 90);
        Assert.Equal(40, Scrolled, 2);

        Release();
        RunSeconds(2);

        Assert.InRange(Scrolled, 100, 600);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void ContentPulledPastItsEndSpringsBack()
    {
        PressAt(100, 350);
        MoveTo(100, 50);
        // The pointer went down 300, but past the end the content follows by half of that at most.
        Assert.InRange(Scrolled, -150, -10);

        Release();
        RunSeconds(1);

        Assert.Equal(0, Scrolled);
    }

    [Fact]
    public void WheelBarAndRevealAgreeOnThePosition()
    {
        MoveTo(100, 50);
        InputFeed.TurnWheel(-2.5f);
        RunSeconds(1);
        // Half of the range is 300, so a whole notch scrolls 120.
        Assert.Equal(0.5f, _view.VerticalBar!.Value, 3);

        Click(210, 5);
        Assert.Equal(600, Scrolled, 2);

        // The third button spans 200 to 300, above the visible 600 to 1000, so the view moves back
        // just until its top shows.
        _view.Reveal(_content.Children[2]);
        Assert.Equal(200, Scrolled, 2);
    }

    [Fact]
    public void ShortContentRestsAtTheTopWithoutABar()
    {
        _view.ScrollToBottom();
        foreach (var item in _content.Children.Skip(2))
            item.Destroy();

        RunSeconds(1);

        Assert.Equal((0, false), (Scrolled, _view.VerticalBar!.Node.Active));
    }
}
