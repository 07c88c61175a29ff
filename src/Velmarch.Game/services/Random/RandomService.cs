namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The run's random streams, derived each day from its seed, so that a run can be replayed from that seed.</summary>
public static class RandomService
{
    /// <summary>The alphabet of a run's seed.</summary>
    public const string constant = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    private const int SeedLength = 8;

    private static BG_Random Row =>
        CommonService.Player.f_Random?[0] ?? throw new InvalidOperationException("The run has no random row yet.");

    /// <summary>
    /// One draw; an empty range gives its minimum. The shared generator is left in the stream's state, so draws
    /// outside any stream go on from there.
    /// </summary>
    public static int GetRandomByType(RandomType randomType, int minInclusive, int maxExclusive)
    {
        if (!RandomSeeds.seeds.TryGetValue(randomType, out var state))
            throw new InvalidOperationException($"The stream {randomType} was drawn from outside a run.");

        Rng.Shared.State = RandomSeeds.oldSeeds[randomType] = state;
        var value = Rng.Shared.Range(minInclusive, maxExclusive);
        RandomSeeds.seeds[randomType] = Rng.Shared.State;
        return value;
    }

    /// <summary>Gives the current run a new seed, and stores the streams of its first day.</summary>
    public static void InitSeeds()
    {
        // The entropy tells runs apart where the clock is held still.
        Rng.Shared.Seed(unchecked((int)Host.Now.Ticks) ^ Host.NextEntropy());
        Row.f_OriginalSeed = string.Concat(
            Enumerable.Range(0, SeedLength).Select(_ => constant[Rng.Shared.Range(0, constant.Length)])
        );
        UpdataDaySeeds(CommonService.BasicData.f_Date);
        SaveSeeds();
    }

    /// <summary>Derives every stream afresh for a day.</summary>
    public static void UpdataDaySeeds(int day)
    {
        var run = GetSeedByOriginalSeedstr(Row.f_OriginalSeed ?? "");
        var battles = CommonService.Stage.f_BattleCount;
        foreach (var stream in RandomSeeds.Streams)
        {
            Rng.Shared.Seed(StreamSeed.For(stream, run, day, battles));
            RandomSeeds.seeds[stream] = RandomSeeds.oldSeeds[stream] = Rng.Shared.State;
        }
        RandomSeeds.Owner = Row;
    }

    public static void SaveSeeds() => Row.f_Seeds = RandomSeeds.Encode();

    /// <summary>
    /// Stores the streams as they stand in the run they belong to, so that a save goes on with the very draws that
    /// play would have made. Streams of a run since replaced by a load are not the current run's, and stay out.
    /// </summary>
    public static void KeepStreams()
    {
        if (RandomSeeds.Owner is { } owner && ReferenceEquals(CommonService.GetPlayer()?.f_Random?[0], owner))
            owner.f_Seeds = RandomSeeds.Encode();
    }

    /// <summary>Puts the streams back as the run's latest save left them.</summary>
    public static void GetSeedsByDatabase()
    {
        if (RandomSeeds.TryDecode(Row.f_Seeds))
        {
            RandomSeeds.Owner = Row;
            return;
        }

        Log.Warning("The run's stored random streams are unreadable; they are derived from its seed instead.");
        UpdataDaySeeds(CommonService.BasicData.f_Date);
    }

    /// <summary>The number whose digits are the last digits of the characters' codes.</summary>
    public static int GetSeedByOriginalSeedstr(string originalSeedstr) =>
        originalSeedstr.Aggregate(0, (number, letter) => unchecked(number * 10 + letter % 10));
}
