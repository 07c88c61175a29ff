using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>The pictures and clips put together from parts: emblems, figures and effects.</summary>
public static class ComposedArt
{
    private const string PuppetName = "Skeleton";

    private static readonly Catalog<Emblem> Emblems = new(".emblems.yaml", Emblem.Read);
    private static readonly Catalog<Effect> Effects = new(".effects.yaml", Effect.Read);

    /// <summary>Every key that gives a composed sprite.</summary>
    public static IEnumerable<string> SpriteKeys => Emblems.Keys.Concat(Cast.KeysOf(rig => rig.Stills.Keys));

    /// <summary>Every key that gives a composed clip.</summary>
    public static IEnumerable<string> ClipKeys => Effects.Keys.Concat(Cast.KeysOf(rig => rig.MotionNames));

    /// <summary>An emblem by its whole key, or "Figure_Still", which any atlas is taken to hold.</summary>
    internal static Sprite? FindSprite(string key, string name) =>
        Emblems.Find(key)?.ToSprite(name)
        ?? (
            Cast.Split(name) is var (figure, still)
                ? Rig.Shared.Stills.GetValueOrDefault(still)?.Of(figure, name)
                : null
        );

    /// <summary>An effect, or "Figure_Motion".</summary>
    internal static SpriteClip? FindClip(string key)
    {
        var name = Path.ChangeExtension(key, null);
        var frames =
            Effects.Find(name)?.Frames()
            ?? (
                Cast.Split(name) is var (figure, wanted) && figure.FindMotion(wanted) is { } motion
                    ? motion.FramesOf(figure, name)
                    : null
            );
        return frames is null ? null : new(name, frames);
    }

    /// <summary>"Figure_Skeleton", for a <see cref="SkeletonFigure"/> to show.</summary>
    internal static Template? FindPuppet(string key)
    {
        var name = Path.ChangeExtension(key, null);
        if (Cast.Split(name) is not (var figure, PuppetName) || Rig.Shared.Puppet is not { } settings)
            return null;
        var puppet = new Puppet(figure, settings);
        return new(name, () => puppet.Build(name));
    }
}
