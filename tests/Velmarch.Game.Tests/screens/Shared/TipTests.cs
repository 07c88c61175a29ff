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
}
