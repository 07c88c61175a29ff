namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// The pictures of a branch that shows as one, as a screen: each time it is enabled, a window's frames hold it back
/// and look at it as it will be drawn, on a canvas that keeps nothing, beginning on spare cores the pictures that they
/// find unpainted; it shows from the first frame whose look finds every one ready. Other renderers draw it at once.
/// </summary>
public sealed class PictureSet : Component
{
    private static readonly List<PictureSet> Held = [];

    static PictureSet() => Statics.OnReset(Held.Clear);

    /// <summary>True once a window's look has found its pictures ready, since it was last enabled.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The enabled sets that are not ready yet, which a window's frame looks at.</summary>
    internal static IReadOnlyList<PictureSet> Waiting => Held;

    /// <summary>Told by a window's look at its branch: how many drawings in it found no raster ready.</summary>
    internal void Looked(int unready)
    {
        if (unready > 0 || IsReady)
            return;
        IsReady = true;
        Held.Remove(this);
    }

    protected override void OnEnabled()
    {
        IsReady = false;
        if (!Held.Contains(this))
            Held.Add(this);
    }

    protected override void OnDisabled() => Held.Remove(this);

    protected override void OnDestroyed() => Held.Remove(this);
}
