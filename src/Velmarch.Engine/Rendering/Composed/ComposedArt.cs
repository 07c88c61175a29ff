namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>The pictures and clips that are put together from parts: emblems, figures and effects.</summary>
public static class ComposedArt
{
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

    /// <summary>The frames of an effect, or of "Figure_Motion".</summary>
    internal static Sprite[]? FindFrames(string name) =>
        Effects.Find(name)?.Frames()
        ?? (Cast.Split(name) is var (figure, motion) ? figure.FindMotion(motion)?.FramesOf(figure, name) : null);
}
