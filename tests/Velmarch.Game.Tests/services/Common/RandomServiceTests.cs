/*
 * Checks that each random stream of a run can be repeated and stands apart from the others. The
 * streams are derived from the run's seed, day and battle count, stored in the player's row by
 * KeepStreams and restored by GetSeedsByDatabase. The tests compare batches of draws, and since
 * drawing advances a stream, the order of calls decides what each batch holds.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class RandomServiceTests : GameTest
{
    public RandomServiceTests() => StartRun();

    [Fact]
    public void SeedsFollowFromTheRunsTextAndWrap()
    {
        var run = RandomService.GetSeedByOriginalSeedstr("0000aaaa");

        Assert.Equal(88_887_777, run);
        Assert.Equal(-1_539_446_207, StreamSeed.For(RandomType.Task, run, day: 1, battles: 0));
        Assert.Equal(464_246_463, StreamSeed.For(RandomType.RelicBattle, run, day: 1, battles: 0));
    }

    [Fact]
    public void ADrawFromOneStreamNeverShiftsAnother()
    {
        var undisturbed = Draws(RandomType.StoreRelic);

        // Derives the streams again for day 1, the day the run starts on, so StoreRelic is back at
        // its first draw.
        RandomService.UpdataDaySeeds(1);
        Draws(RandomType.StoreSkill);
        Rng.Shared.Range(0, 10);

        Assert.Equal(undisturbed, Draws(RandomType.StoreRelic));
    }

    [Fact]
    public void AContinuedRunGoesOnWithTheDrawsThatItsSaveWasAboutToMake()
    {
        RandomService.UpdataDaySeeds(7);
        Draws(RandomType.Skill);
        // Stores the position after five draws, so the next five are the ones a restored run must
        // repeat.
        RandomService.KeepStreams();
        var next = Draws(RandomType.Skill);

        RandomService.GetSeedsByDatabase();

        Assert.Equal(next, Draws(RandomType.Skill));
    }

    [Fact]
    public void StreamsOfARunThatALoadReplacedAreNotStoredInTheLoadedOne()
    {
        var stored = CommonService.Player.f_Random![0].f_Seeds;
        // The load replaces the rows while the service still holds streams of the old run; drawing
        // from those must not reach the new rows.
        Repo.Instance.Load(Repo.Instance.Save());
        Draws(RandomType.Skill);

        RandomService.KeepStreams();

        Assert.Equal(stored, CommonService.Player.f_Random![0].f_Seeds);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(215)]
    [InlineData(400)]
    public void StoredStreamsOfTheWrongLengthAreDerivedAgain(int length)
    {
        var expected = Draws(RandomType.Tavern);
        // Bytes of a length that does not fit must be ignored, so Tavern starts over and gives its
        // first five values again.
        CommonService.Player.f_Random![0].f_Seeds = [.. Enumerable.Repeat((byte)7, length)];

        RandomService.GetSeedsByDatabase();

        Assert.Equal(expected, Draws(RandomType.Tavern));
    }

    /// <summary>
    /// The array is filled at once, so all five draws are made before the caller's next step.
    /// </summary>
    private static int[] Draws(RandomType stream) =>
        [.. Enumerable.Range(0, 5).Select(_ => RandomService.GetRandomByType(stream, 0, 1000))];
}
