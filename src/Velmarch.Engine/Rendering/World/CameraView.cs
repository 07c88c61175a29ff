namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A view that a move will take a camera to, readied by a window's looks as a screen's pictures are. Let go
/// once the move is over.</summary>
public sealed class CameraView : IDisposable
{
    private readonly Camera _camera;
    private bool _isReady;

    internal CameraView(Camera camera, Vector2 center) => (_camera, Center) = (camera, center);

    /// <summary>The point of the world at the middle of the view.</summary>
    public Vector2 Center { get; }

    /// <summary>True once a window's look found the view and the way to it painted; at once where no window draws or
    /// the camera is off, since nothing would look.</summary>
    public bool IsReady => _isReady || !PictureSet.WindowDraws || !_camera.IsActiveAndEnabled;

    /// <summary>Told by a window's look how many drawings of the view found no raster ready.</summary>
    internal void Looked(int unready) => _isReady |= unready == 0;

    public void Dispose() => _camera.LetGo(this);
}
