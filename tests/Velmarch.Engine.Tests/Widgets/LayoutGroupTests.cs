/*
 * These tests build rows, grids and columns from boxes of known size and compare the results with
 * exact numbers. A layout run, through RunFrames or LayoutPass.RunNow, comes before every
 * assertion. Most tests then change one thing and measure again.
 */
namespace Quenbrook.Velmarch.Engine.Tests.Widgets;

public sealed class LayoutGroupTests : ScreenTest
{
    [Fact]
    public void ARowSkipsHiddenChildrenAndSharesWhatIsLeft()
    {
        var row = Box(0, 0, 400, 100)
            .Add(
                new RowLayout
                {
                    Spacing = 10,
                    Padding = new(20),
                    Align = Alignment.Left,
                }
            )
            .Node;
        var (first, hidden, growing) = (Box(0, 0, 50, 40, row), Box(0, 0, 50, 40, row), Box(0, 0, 1, 20, row));
        growing.Add<LayoutItem>().Grow = 1;
        RunFrames();
        // Padding leaves 360 of 400, and two children of 50 with two gaps of 10 leave 240 to grow
        // into.
        Assert.Equal(new Rect(140, 40, 240, 20), growing.WorldRect);

        hidden.Active = false;
        RunFrames();

        Assert.Equal((new Rect(20, 30, 50, 40), new Rect(80, 40, 300, 20)), (first.WorldRect, growing.WorldRect));
    }

    [Fact]
    public void AGridWrapsAndItsFitterGrowsDownFromThePivot()
    {
        var grid = Box(0, 0, 330, 0).Add(new GridLayout { Cell = new(100, 50), Spacing = new(10) }).Node;
        grid.Add<SizeFitter>().Fit = Sides.Height;
        var cells = Enumerable.Range(0, 4).Select(_ => Box(0, 0, 1, 1, grid)).ToList();

        LayoutPass.RunNow();

        // Three cells and two gaps take 320 of 330, so the fourth wraps and the height is 50 + 10
        // + 50. Positions are cell centres from the top left, hence -(60 + 25).
        Assert.Equal(
            (110, new Vector2(270, -25), new Vector2(50, -85)),
            (grid.Size.Y, cells[2].AnchoredPosition, cells[3].AnchoredPosition)
        );
    }

    [Fact]
    public void NestedGroupsFollowTheirTextsInOnePass()
    {
        var tip = Box(0, 0, 1, 1)
            .Add(
                new ColumnLayout
                {
                    Padding = new(10),
                    Stretch = true,
                    FitChildren = Sides.Both,
                }
            )
            .Node;
        tip.Add<SizeFitter>().Max = new(120, 0);
        var section = Box(0, 0, 1, 1, tip).Add(new ColumnLayout { Stretch = true, FitChildren = Sides.Both }).Node;
        var text = Box(0, 0, 1, 1, section).Add(new Text { Value = "一二" });
        LayoutPass.RunNow();
        Assert.Equal(new Vector2(68, 50), tip.Size);

        text.Value = "一二三四五";
        LayoutPass.RunNow();

        // Five characters of 24 and the padding need 140, over the limit of 120, so the text wraps
        // to two lines of 30 at full size.
        Assert.Equal((new Vector2(120, 80), 24), (tip.Size, text.FittedFontSize));
    }
}
