/*
 * Checks when BranchPicture paints a node and its children into one picture, when it shows that
 * picture and when it draws them directly. The constructor builds a card with a badge, a label and
 * the BranchPicture; Settle brings it to the state where the picture is shown, and a test then
 * changes something and takes shots. Each Shot runs frames before it captures, so the number and
 * order of shots decide what Paintings and WasShownFromPicture report. Direct gives the image to
 * compare with, by switching the picture off for one shot.
 */
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

public sealed class BranchPictureTests : ScreenTest
{
    private readonly Node _card;
    private readonly BranchPicture _picture;
    private readonly Image _badge;
    private readonly Text _label;

    /// <summary>A card of 300 × 400 in the middle of the screen, with a badge and a label on it.</summary>
    public BranchPictureTests()
    {
        _card = Panel(810, 340, 300, 400, name: "Card");
        _card.Get<Image>().Color = new Rgba(0.2f, 0.3f, 0.8f);
        _badge = Panel(20, 300, 80, 80, _card, "Badge").Get<Image>();
        _badge.Color = Red;
        _label = Box(20, 20, 260, 100, _card, "Label").Add(new Text { Value = "Hold", FontSize = 60 });
        _picture = _card.Add<BranchPicture>();
    }

    /// <summary>
    /// Each name needs a case of its own in Change; one without would alter nothing, and the test
    /// would fail as the picture went on being shown.
    /// </summary>
    public static TheoryData<string> Changes => ["colour", "sprite", "switch", "place", "text", "group", "size"];

    [Fact]
    public void AStillBranchIsPaintedOnceAndItsOwnPlacementPaintsNothing()
    {
        var direct = Settle();
        Assert.Equal(1, _picture.Paintings);
        using (var shown = Shot())
            AssertSame(direct, shown, tolerance: 2);

        // Moving and turning the card itself only places the finished picture elsewhere, so
        // Paintings stays at 1. The looser tolerance allows for edges that are resampled when the
        // picture is turned.
        _card.LocalPosition += new Vector2(33.4f, -20.7f);
        _card.Rotation = 9;
        using var turned = Shot();

        Assert.True(_picture.WasShownFromPicture);
        Assert.Equal(1, _picture.Paintings);
        AssertSame(Direct(), turned, tolerance: 40, share: 0.01f);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeUnderTheNodeShowsInItsVeryFrameAndIsPaintedOnceItHoldsStill(string change)
    {
        Settle().Dispose();
        Change(change);

        // The first shot after the change is drawn directly, the second is shown from a new
        // picture, and the third must not paint again. That makes two paintings: one from Settle
        // and one for the change.
        using var changed = Shot();
        Assert.False(_picture.WasShownFromPicture);
        using var still = Shot();
        Assert.True(_picture.WasShownFromPicture);
        Shot().Dispose();
        Assert.Equal(2, _picture.Paintings);

        // The changed frame was drawn directly, as Direct draws, so it must match exactly; the
        // still one came through a picture and may be 2 levels off.
        AssertSame(Direct(), changed, tolerance: 0);
        AssertSame(Direct(), still, tolerance: 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewSpriteBelowOrAboveTheBranchLeavesItsPaintingsAsTheyWere(bool below)
    {
        Settle().Dispose();
        // The change makes the picture out of date just as a new sprite joins the screen, so the
        // repainting has to come one shot later whether or not the sprite lies behind the card.
        Change("colour");
        var other = Panel(100, 100, 100, 100, name: "Other");
        other.Get<Image>().Sprite = LeftHalf();
        if (below)
            other.SendToBack();

        using var changed = Shot();
        Assert.False(_picture.WasShownFromPicture);
        Assert.Equal(1, _picture.Paintings);
        using var still = Shot();
        Assert.True(_picture.WasShownFromPicture);
        Assert.Equal(2, _picture.Paintings);

        AssertSame(Direct(), changed, tolerance: 0);
        AssertSame(Direct(), still, tolerance: 2);
    }

    [Fact]
    public void ABranchThatAddsLightIsAlwaysDrawnAfresh()
    {
        _badge.Additive = true;

        // Three shots are as many as Settle uses to reach a shown picture, yet with an additive
        // badge none is painted.
        for (var frame = 0; frame < 3; frame++)
            Shot().Dispose();

        Assert.False(_picture.WasShownFromPicture);
        Assert.Equal(0, _picture.Paintings);
    }

    private void Change(string change)
    {
        switch (change)
        {
            case "colour":
                _badge.Color = Green;
                break;
            case "sprite":
                _badge.Sprite = LeftHalf();
                break;
            case "switch":
                _badge.Node.Active = false;
                break;
            case "place":
                _badge.Node.AnchoredPosition += new Vector2(100, 0);
                break;
            case "text":
                _label.Value = "Fast";
                break;
            case "group":
                _badge.Node.Add<CanvasGroup>().Brightness = 0.5f;
                break;
            case "size":
                // Scaling the card counts as a change to be painted again, unlike moving or
                // turning it.
                _card.Scale = new Vector2(1.2f);
                break;
        }
    }

    /// <summary>The branch as drawn without its picture, and then frames until it is shown from one.</summary>
    private SKImage Settle()
    {
        // Taken before the loop, while the picture is off; the caller owns the image and either
        // disposes it or hands it to AssertSame.
        var direct = Direct();
        for (var frame = 0; frame < 3; frame++)
            Shot().Dispose();
        Assert.True(_picture.WasShownFromPicture);
        return direct;
    }

    private SKImage Direct()
    {
        // Enabled is restored only after the shot, because the shot itself runs the frames that
        // must do without the picture.
        _picture.Enabled = false;
        var image = Shot();
        _picture.Enabled = true;
        return image;
    }

    private static SKImage Shot()
    {
        RunFrames();
        return Screenshot.Take(Screen.Width, Screen.Height);
    }

    /// <summary>
    /// No more than a share of the pixels may differ, by no more than a tolerance in any channel. Lets go of the
    /// expected picture.
    /// </summary>
    private static void AssertSame(SKImage expected, SKImage seen, int tolerance, float share = 0)
    {
        using var a = expected.PeekPixels();
        using var b = seen.PeekPixels();
        var (off, worst) = (0, 0);
        // Steps of two in both directions sample one pixel in four, which is why the limit below
        // is a share of half the width times half the height. At 1920 × 1080 a share of 0.01
        // allows 5184 samples to differ.
        for (var y = 0; y < a.Height; y += 2)
        {
            for (var x = 0; x < a.Width; x += 2)
            {
                var (p, q) = (a.GetPixelColor(x, y), b.GetPixelColor(x, y));
                // Takes the largest gap of the three colour channels, not their sum: gaps of 2, 2
                // and 2 pass a tolerance of 2.
                var gap = Math.Max(
                    Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)),
                    Math.Abs(p.Blue - q.Blue)
                );
                if (gap > tolerance)
                    (off, worst) = (off + 1, Math.Max(worst, gap));
            }
        }
        // Comes after the loops, which read the pixels of this image through a.
        expected.Dispose();
        Assert.True(
            off <= share * (a.Width / 2) * (a.Height / 2),
            $"{off} pixels differ by up to {worst}, beyond {tolerance}."
        );
    }
}
