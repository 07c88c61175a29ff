namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A cover over a change of scene, which lifts once the pictures beneath it are ready.</summary>
public sealed class LoadingCover : Component
{
    private (long Frame, int Unready) _looked = (-1, 0);

    /// <summary>
    /// True without a window's look in the last frame, since nothing is drawn then; false while the cover's own
    /// pictures hold it back, since nothing beneath is looked at until it shows.
    /// </summary>
    public bool PicturesReady =>
        Node.Find<PictureSet>() is not { IsHeld: true } && (_looked.Unready == 0 || _looked.Frame < Clock.Frame - 1);

    internal void Looked(int unready) => _looked = (Clock.Frame, unready);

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
