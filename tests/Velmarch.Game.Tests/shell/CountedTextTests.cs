namespace Quenbrook.Velmarch.Game.Tests.Shell;

/// <summary>The English texts that name a count, in the shipped tables.</summary>
public sealed class CountedTextTests : PlayedTest
{
    [Theory]
    [InlineData("playcardlimit", "You may play only 1 card a round", "only 3 cards")]
    [InlineData("Research_Takes", "Takes 1 day on the road", "3 days")]
    public void A_count_of_one_reads_in_the_singular(string key, string one, string three)
    {
        Localizer.Locale = Locale.Find("en")!;

        Assert.Equal(one, GameText.Get(key, 1));
        Assert.Contains(three, GameText.Get(key, 3));
    }
}
