namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A flat view of the world, centred on its node. Enabled cameras draw one over another; any camera can project.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Shows 400 pixels a unit.</summary>
    public const float DefaultHalfHeight = 1.35f;

    private const string MainName = "MainCamera";

    private static readonly List<Camera> Created = [];

    /// <summary>The newest camera whose node is named or tagged "MainCamera", enabled or not.</summary>
    public static Camera? Main =>
        Created.FindLast(static camera => camera.Node is { Name: MainName } or { Tag: MainName });

    /// <summary>Half the height of the view, in world units.</summary>
    public float HalfHeight { get; set; } = DefaultHalfHeight;

    /// <summary>Cameras of higher depth draw over those of lower.</summary>
    public int Depth { get; set; }

    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>Laid over the cameras beneath before this one draws.</summary>
    public Rgba Background { get; set; } = Rgba.Clear;

    /// <summary>
    /// Moves the picture of the world, in units; positions, projections and canvases know nothing of it.
    /// </summary>
    public Vector2 ShakeOffset { get; set; }

    public float PixelsPerUnit => Screen.Height / (2 * HalfHeight);

    /// <summary>The part of the world that it shows.</summary>
    public Rect View => Rect.FromCorners(ScreenToWorld(Vector2.Zero), ScreenToWorld(Screen.Size));

    internal static IReadOnlyList<Camera> All => Created;

    private readonly List<CameraView> _foreseen = [];

    /// <summary>The views held that a move is about to take it to, which a window's looks ready.</summary>
    internal IReadOnlyList<CameraView> Foreseen => _foreseen;

    /// <summary>True while an enabled camera holds a view; a window's frame then looks ahead.</summary>
    internal static bool AnyForesees =>
        Created.Exists(static camera => camera._foreseen.Count > 0 && camera.IsActiveAndEnabled);

    /// <summary>Holds the view that a move will take the camera to, so that the move can wait until a window has
    /// readied it and all that it sweeps on the way (<see cref="CameraView.IsReady"/>).</summary>
    public CameraView Foresee(Vector2 center)
    {
        var view = new CameraView(this, center);
        _foreseen.Add(view);
        return view;
    }

    internal void LetGo(CameraView view) => _foreseen.Remove(view);

    internal Matrix3x2 Projection => Project(Node.WorldPosition, HalfHeight);

    public Vector2 WorldToScreen(Vector2 point) => (point - Node.WorldPosition) * PixelsPerUnit + Screen.Center;

    public Vector2 ScreenToWorld(Vector2 point) => (point - Screen.Center) / PixelsPerUnit + Node.WorldPosition;

    internal static Matrix3x2 Project(Vector2 center, float halfHeight) =>
        Matrix3x2.CreateTranslation(-center)
        * Matrix3x2.CreateScale(Screen.Height / (2 * halfHeight))
        * Matrix3x2.CreateTranslation(Screen.Center);

    protected override void OnCreated() => Created.Add(this);

    /// <summary>A camera whose node holds a picture set, turned back on, shows once what it sees is painted.</summary>
    protected override void OnEnabled()
    {
        if (Node.Find<PictureSet>() is { Enabled: true } set)
            set.ShowsAgain();
    }

    protected override void OnDestroyed() => Created.Remove(this);
}
