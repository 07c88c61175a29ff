/*
 * Turns a run's number, the day and the battle count into one seed per random stream.
 * RandomService.UpdataDaySeeds calls it for each stream, seeds the shared generator with the
 * result and keeps the generator's state as the stream's start. Nothing is stored here, so equal
 * arguments give equal seeds.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Derives a stream's seed for a day. The sums wrap at 32 bits; changing one changes every run's luck.</summary>
public static class StreamSeed
{
    /// <summary>
    /// Only the streams whose sum includes battles, such as Skill and AiTarget, change with the
    /// battle count. For run 5, day 2 and one battle, Skill gets 4 + 10000 + 200 + 8 = 10212, while
    /// Task gets 2 + 155 + 1 = 158 after any number of battles. A new RandomType member placed
    /// before Count needs an arm here, or deriving a day's streams throws.
    /// </summary>
    public static int For(RandomType stream, int run, int day, int battles) =>
        unchecked(
            stream switch
            {
                RandomType.Task => day + 31 * run + 1,
                RandomType.TaskAcquisitionGold => day + 30 * run,
                RandomType.TaskAcquisitionDice => day + 30 * run + 39,
                RandomType.TaskAcquisitionSkill => day + 30 * run + 110,
                RandomType.TaskAcquisitionRelic => 3 * day + 90 * run,
                RandomType.Events => day + 32 * run + 3,
                RandomType.EventsAcquisitionGold => day + 30 * run + 11,
                RandomType.EventsAcquisitionDice => day + 30 * run + 28,
                RandomType.EventsAcquisitionSkill => 2 * day + 60 * run,
                RandomType.EventsAcquisitionRelic => 4 * day + 120 * run,
                RandomType.StoreWeight => day + 31 * run,
                RandomType.StoreDice => day + 32 * run,
                RandomType.StoreSkill => day + 33 * run,
                RandomType.StoreRelic => day + 34 * run,
                RandomType.StoreDiscount => 2 * day + 60 * run + 10,
                RandomType.Tavern => day + 34 * run + 5,
                RandomType.Campsite => day + 40 * run + 100,
                RandomType.SkillTarget => 2 * day + 2000 * run + 200 * battles,
                RandomType.SkillNumber => 2 * day + 2001 * run + 200 * battles,
                RandomType.Skill => 2 * day + 2000 * run + 200 * battles + 8,
                RandomType.Dice => 3 * day + 92 * run,
                RandomType.AiSkill => 2 * day + 2000 * run + 200 * battles + 18,
                RandomType.AiTarget => 2 * day + 2000 * run + 200 * battles + 78,
                RandomType.Talent => day + 1000 * run + 100 * battles + 1024,
                RandomType.Ultimate => 2 * day + 2000 * run + 200 * battles + 728,
                RandomType.RelicBattle => 3 * day + 3001 * run + 300 * battles + 35,
                RandomType.StoryAward => day + 40 * run + 49,
                _ => throw new ArgumentOutOfRangeException(nameof(stream)),
            }
        );
}
