using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Game.Project.Audio;
using R3;

namespace Quenbrook.Velmarch.Game.Tests.Battlefield.Flow;

/// <summary>How many of each thing that a screen or a battle can leave behind are alive at one moment.</summary>
public sealed class Census
{
    private readonly SortedDictionary<string, int> _counts = new(StringComparer.Ordinal);

    /// <summary>Counts R3's subscriptions too, if tracking was switched on before they were made.</summary>
    public static Census Take()
    {
        var census = new Census();
        foreach (var node in SceneTree.Nodes().Where(node => !IsIdleSoundSource(node)))
            census.Add($"node {Branch(node)}");
        census.Add(
            "sounds playing",
            SceneTree.FindAll<AudioSourceInfo>(includeInactive: true).Count(sound => sound.IsPlaying)
        );
        foreach (var (type, count) in VelmarchGame.Get<EventBus>().SubscriptionCounts)
            census.Add($"bus {type.Name}", count);
        foreach (var collection in VelmarchGame.Get<EntityDatabase>().Collections)
            census.Add($"entities of collection {collection.Id}", collection.Count);
        foreach (var system in VelmarchGame.Get<SystemExecutor>().Systems)
            census.Add($"system {system.GetType().Name}");
        ObservableTracker.ForEachActiveTask(state => census.Add($"observer {state.FormattedType}"));
        census.Add("waits", Waits.PendingCount);
        census.Add("tweens", Tweens.AliveCount);
        census.Add("timers", ReactiveClock.PendingCount);
        return census;
    }

    /// <summary>What has grown or shrunk since <paramref name="earlier"/>, one line each; empty when nothing has.</summary>
    public string Against(Census earlier) =>
        string.Join(
            "\n",
            _counts
                .Keys.Union(earlier._counts.Keys)
                .Order(StringComparer.Ordinal)
                .Select(key => (Key: key, Was: earlier.CountOf(key), Is: CountOf(key)))
                .Where(change => change.Was != change.Is)
                .Select(change => $"{change.Key}: {change.Was} -> {change.Is}")
        );

    private int CountOf(string key) => _counts.GetValueOrDefault(key);

    private void Add(string key, int count = 1) => _counts[key] = CountOf(key) + count;

    /// <summary>The pool of sound sources grows to the most sounds heard at once, and keeps them for reuse.</summary>
    private static bool IsIdleSoundSource(Node node) => node.Find<AudioSourceInfo>() is { IsPlaying: false };

    /// <summary>A node is counted under its scene and its first two ancestors, which is enough to find it.</summary>
    private static string Branch(Node node)
    {
        var names = new List<string>();
        for (var at = node; at is not null; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return $"{node.Scene?.Name}: {string.Join('/', names.Take(3))}";
    }
}
