namespace Quenbrook.Velmarch.Game.Tests;

public static class ToldOnce
{
    /// <summary>The lint's findings, failing where a rule tells one fault twice.</summary>
    public static List<string> Each(IEnumerable<string> findings)
    {
        var told = findings.ToList();
        Assert.DoesNotContain(told.CountBy(finding => finding), counted => counted.Value > 1);
        return told;
    }
}
