namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A view that a move is about to take a camera to, centred on a point of the world: while it is held, a window's
/// frames look at the world as the camera would show it there and on its way there from where it stands, and have what
/// they find unpainted painted beside, so that the move can wait until all that it shows is ready, as a screen waits
/// for its pictures. Let go once the move is over.
/// </summary>
public sealed class CameraView : IDisposable
{
    private readonly Camera _camera;
    private bool _isReady;

    internal CameraView(Camera camera, Vector2 center) => (_camera, Center) = (camera, center);

    /// <summary>The point of the world at the middle of the view.</summary>
    public Vector2 Center { get; }

    /// <summary>
    /// True once a window's look found every picture of the view and of the way to it painted; at once where no window
    /// draws, or while the camera is off, since nothing would look: a camera turned on readies what it shows as it comes.
    /// </summary>
    public bool IsReady => _isReady || !PictureSet.WindowDraws || !_camera.IsActiveAndEnabled;

    /// <summary>Told by a window's look how many drawings of the view found no raster ready.</summary>
    internal void Looked(int unready) => _isReady |= unready == 0;

    public void Dispose() => _camera.LetGo(this);
}
