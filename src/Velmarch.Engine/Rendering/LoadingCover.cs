namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A cover over a change of scene. While it hides the screen, a window's frames also look at what lies beneath it and
/// begin painting, on spare cores, the pictures that they find unpainted; it lifts once they are all ready.
/// </summary>
public sealed class LoadingCover : Component
{
    /// <summary>The frame of the window's last look beneath the cover, and how many drawings it found unready.</summary>
    private (long Frame, int Unready) _looked = (-1, 0);

    /// <summary>
    /// True when the window's last look beneath the cover found every picture ready; true too when no window has looked
    /// in the frame before this one, as without a window or while it is hidden, since nothing is then drawn at all.
    /// False while the cover's own pictures hold it back, since nothing is looked at beneath it until it shows.
    /// </summary>
    public bool PicturesReady =>
        Node.Find<PictureSet>() is not { IsHeld: true } && (_looked.Unready == 0 || _looked.Frame < Clock.Frame - 1);

    /// <summary>Told by a window's frame that looked beneath the cover.</summary>
    internal void Looked(int unready) => _looked = (Clock.Frame, unready);

    /// <summary>The enabled cover that holds the node, if any.</summary>
    internal static LoadingCover? Over(Node node)
    {
        for (Node? holder = node; holder is not null; holder = holder.Parent)
        {
            if (holder.Find<LoadingCover>() is { Enabled: true } cover)
                return cover;
        }
        return null;
    }
}
