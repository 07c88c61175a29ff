using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>
/// The pictures and clips that are put together from parts: emblems, figures and effects. Jointed portraits can be
/// composed ahead on a spare core, so the catalogs are used under <see cref="Composing"/>, and what is traced from them
/// is traced once by whoever asks first.
/// </summary>
public static class ComposedArt
{
    private const string PuppetName = "Skeleton";

    private static readonly Catalog<Emblem> Emblems = new(".emblems.yaml", Emblem.Read);
    private static readonly Catalog<Effect> Effects = new(".effects.yaml", Effect.Read);

    /// <summary>Portraits composed ahead, by name, each waiting for the first to ask for it.</summary>
    private static readonly Dictionary<string, Puppet> Ahead = [];

    static ComposedArt() => Statics.OnReset(() => Locked(Ahead.Clear));

    /// <summary>Held while finding; painting reads only what finding made, and the parts' pictures, each read once.</summary>
    internal static Lock Composing { get; } = new();

    /// <summary>Every key that gives a composed sprite.</summary>
    public static IEnumerable<string> SpriteKeys =>
        Locked(() => Emblems.Keys.Concat(Cast.KeysOf(rig => rig.Stills.Keys)).ToList());

    /// <summary>Every key that gives a composed clip.</summary>
    public static IEnumerable<string> ClipKeys =>
        Locked(() => Effects.Keys.Concat(Cast.KeysOf(rig => rig.MotionNames)).ToList());

    /// <summary>
    /// Begins composing, on a spare core, the jointed portraits ("Figure_Skeleton") and the figures of the stills
    /// ("Figure_Still") of those keys, so that a screen about to open finds them made. Other keys are passed over. The
    /// task ends when all are composed.
    /// </summary>
    public static Task ReadAhead(IEnumerable<string> keys)
    {
        var names = keys.Select(key => Path.ChangeExtension(key, null)).Distinct().ToList();
        return names.Count > 0 ? Foresight.BeginEach(names, ComposeAhead) : Task.CompletedTask;
    }

    /// <summary>An emblem by its whole key, or "Figure_Still", which any atlas is taken to hold.</summary>
    internal static Sprite? FindSprite(string key, string name) =>
        Locked(() =>
            Emblems.Find(key)?.ToSprite(name)
            ?? (
                Cast.Split(name) is var (figure, still)
                    ? Rig.Shared.Stills.GetValueOrDefault(still)?.Of(figure, name)
                    : null
            )
        );

    /// <summary>
    /// An effect, or "Figure_Motion", whose figure's cut-outs, with each look on its face, begin to be traced on a
    /// spare core.
    /// </summary>
    internal static SpriteClip? FindClip(string key)
    {
        var name = Path.ChangeExtension(key, null);
        var (frames, readAhead) = Locked(() => MakeClip(name));
        if (frames is null)
            return null;
        Foresight.Begin(readAhead);
        return new(name, frames);
    }

    private static (Sprite[]? Frames, Action ReadAhead) MakeClip(string name)
    {
        if (Effects.Find(name) is { } effect)
            return (effect.Frames(), () => { });
        if (Cast.Split(name) is not var (figure, wanted) || figure.FindMotion(wanted) is not { } motion)
            return (null, () => { });
        var faces = motion.Faces.Distinct().ToList();
        return (motion.FramesOf(figure, name), () => TraceAhead(figure, faces));
    }

    /// <summary>Each cut-out is traced once, by whoever asks first; a fault is left for the painting to report.</summary>
    private static void TraceAhead(Figure figure, List<string?> faces)
    {
        foreach (var cutout in figure.Cutouts)
        {
            foreach (var face in faces)
                cutout.With(face);
        }
    }

    /// <summary>"Figure_Skeleton", for a <see cref="SkeletonFigure"/> to show.</summary>
    internal static Template? FindPuppet(string key)
    {
        var name = Path.ChangeExtension(key, null);
        var puppet = Locked(() => MakePuppet(name));
        return puppet is null ? null : new(name, () => puppet.Build(name));
    }

    private static Puppet? MakePuppet(string name) =>
        Ahead.Remove(name, out var made) ? made
        : FigureOfPuppet(name) is var (figure, settings) ? new Puppet(figure, settings)
        : null;

    private static (Figure Figure, YamlValue Settings)? FigureOfPuppet(string name) =>
        Cast.Split(name) is (var figure, PuppetName) && Rig.Shared.Puppet is { } settings ? (figure, settings) : null;

    /// <summary>
    /// Finds the figure and its cut-outs under the lock, and traces them outside it: each part and each cut-out is
    /// traced once, by whoever asks first, and the other waits for that one alone. A fault is left for the game's own
    /// asking to report.
    /// </summary>
    private static void ComposeAhead(string name)
    {
        if (Locked(() => FigureOfStill(name)) is not null)
            return;
        if (Locked(() => Ahead.ContainsKey(name) ? null : FigureOfPuppet(name)) is not var (figure, settings))
            return;
        _ = Locked(() => Puppet.Looks(figure, settings));
        var puppet = new Puppet(figure, settings);
        Locked(() => Ahead.TryAdd(name, puppet));
    }

    private static (Figure Figure, Still Still)? FigureOfStill(string name) =>
        Cast.Split(name) is var (figure, wanted) && Rig.Shared.Stills.GetValueOrDefault(wanted) is { } still
            ? (figure, still)
            : null;

    private static T Locked<T>(Func<T> compose)
    {
        lock (Composing)
            return compose();
    }

    private static void Locked(Action compose)
    {
        lock (Composing)
            compose();
    }
}
