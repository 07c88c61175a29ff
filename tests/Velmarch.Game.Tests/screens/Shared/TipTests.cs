using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

/// <summary>What a tip must be to read as its subject's.</summary>
public static class TipTests
{
    /// <summary>
    /// True when the tip stands within its own width across and its height up or down of its subject, or of a tip
    /// before it that does.
    /// </summary>
    public static bool IsNear(Rect tip, Rect subject, IEnumerable<Rect> earlier) =>
        Near(tip, subject) || earlier.Any(before => Near(tip, before));

    private static bool Near(Rect tip, Rect to) =>
        Math.Max(tip.Left - to.Right, to.Left - tip.Right) <= tip.Width
        && Math.Max(tip.Bottom - to.Top, to.Bottom - tip.Top) <= tip.Height;

    /// <summary>A talent's tip leaves the heading over the talents in view and stands within the mate's panel.</summary>
    public static void AssertLeavesHeadingAndStaysInPanel(Rect tip, string talent)
    {
        var heading = NodeQuery.First("TalentPanel/Caption")!.Get<Text>().LinesOnScreen;
        var panel = NodeQuery.First("TalentPanel")!.Parent!.ScreenRect();
        Assert.False(tip.Overlaps(heading), $"{talent}'s tip at {tip} covers the talents' heading at {heading}.");
        Assert.True(panel.Contains(tip.Min) && panel.Contains(tip.Max), $"{talent}'s tip at {tip} leaves {panel}.");
    }
}
