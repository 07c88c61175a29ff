namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>
/// Drags and glides the view over the story and endless maps. Only the map's picture is in the world: the places on it
/// are widgets, which are moved against the camera so that they keep their spots.
/// </summary>
public sealed class MapDrag : Component, IPressHandler, IReleaseHandler
{
    // Pixels a second.
    private const float StorySpeed = 1000;
    private const float BubbleSpeed = 2000;
    private const float InitSpeed = 5000;

    /// <summary>In pixels. Rounding must not read as pushing against the edge that the view rests on.</summary>
    private const float EdgeTolerance = 0.01f;

    private static readonly Rect EndlessBounds = Rect.FromCorners(new(-3.57f, -1.345f), new(3.57f, 4.044f));

    /// <summary>The edges that have been announced, and not left since.</summary>
    private readonly HashSet<MapMargin> _touched = [];
    private readonly Queue<MapMargin> _arrivals = [];
    private List<Node> _places = [];
    private EventBus? _events;
    private TeachingService? _teaching;
    private Vector2? _grip;
    private Tween? _glide;

    /// <summary>How far the story's map reaches, in world units.</summary>
    public static Rect StoryBounds { get; } = Rect.FromCorners(new(-3.57f, -2.97f), new(3.57f, 2.97f));

    /// <summary>A glide is running, or waits for the view that it goes to.</summary>
    public bool Moving => _glide is not null || _waiting is not null;

    /// <summary>A glide that waits until the view that it goes to is painted, and the view.</summary>
    private (Action Start, CameraView View)? _waiting;

    /// <summary>The view that the glide under way goes to, held until it arrives.</summary>
    private CameraView? _goal;

    /// <summary>A story holds the map still.</summary>
    public bool InStroy { get; set; }

    /// <summary>Runs once, after the next move. It may be set just after a glide has begun.</summary>
    public Action? OnCompleted { get; set; }

    private static Camera Camera => UIManager.MainCamera;

    private MapBubble? Bubbles => Node.Parent?.Find<MapBubble>("Bubble");

    private bool CanDrag =>
        !InStroy && !Moving && _teaching is { IsInTeaching: false } && Bubbles is not { isMoving: true };

    /// <summary>Takes the widgets that move with the map, in place of all earlier ones. No drag works before this.</summary>
    public void InitData(IEnumerable<Node> citys, EventBus events, TeachingService teaching) =>
        (_places, _events, _teaching) = ([.. citys], events, teaching);

    public void AddMapNode(Node mapNode) => _places.Add(mapNode);

    public void PressIn() => _grip = Pointer.Position;

    public void PressOut() => _grip = null;

    /// <summary>Moves the view at once by some pixels, as far as the map reaches.</summary>
    public void MoveCamera(Vector2 delta)
    {
        Shift(GetDealtaPos(delta));
        FinishMove();
    }

    /// <summary>
    /// Glides until a point of the screen is at its centre, as far as the map reaches, once the map is painted all the
    /// way to where the glide ends: the map stands still until then, as a screen waits for its pictures.
    /// </summary>
    public void MoveTo(Vector2 point, bool isBubble, bool isInit)
    {
        var wanted = point - Screen.Center;
        var speed =
            isInit ? InitSpeed
            : isBubble ? BubbleSpeed
            : StorySpeed;
        var goal = GetDealtaPos(wanted);
        var view = Camera.Foresee(Camera.Node.WorldPosition + goal / Camera.PixelsPerUnit);
        var overtaken = _glide;
        _glide = null;
        overtaken?.Kill();
        _waiting?.View.Dispose();
        _waiting = null;
        if (view.IsReady)
            Start();
        else
            StartOnceReady((Start, view)).Forget();

        void Start()
        {
            // Step by step, so that places which are laid anew during the glide go along with the rest.
            var travelled = Vector2.Zero;
            var glide = Tweens.To(this, () => travelled, goal, wanted.Length() / speed, Advance);
            _goal?.Dispose();
            (_glide, _goal) = (glide.OnEnd(Arrive), view);

            void Advance(Vector2 to)
            {
                Shift(to - travelled);
                travelled = to;
            }

            void Arrive()
            {
                if (_glide != glide)
                    return;
                _glide = null;
                _goal?.Dispose();
                _goal = null;
                Bubbles?.isMoving = false;
                FinishMove();
            }
        }
    }

    /// <summary>Begins the glide once its view is ready, unless another move overtook it meanwhile.</summary>
    private async Task StartOnceReady((Action Start, CameraView View) waiting)
    {
        _waiting = waiting;
        await this.Until(() => _waiting != waiting || waiting.View.IsReady);
        if (_waiting != waiting)
            return;
        _waiting = null;
        waiting.Start();
    }

    /// <summary>The part of a move that keeps the view on the map. Edges that it meets are announced when the move ends.</summary>
    public Vector2 GetDealtaPos(Vector2 delta)
    {
        var bounds = CommonService.IsEndLess() ? EndlessBounds : StoryBounds;
        // In screen pixels, so that a move within the map is kept exactly, without a round trip through world units.
        var least = Camera.WorldToScreen(bounds.Min);
        var most = Camera.WorldToScreen(bounds.Max) - Screen.Size;
        var middle = (least + most) / 2;
        var kept = Vector2.Clamp(delta, Vector2.Min(least, middle), Vector2.Max(most, middle));
        Meet(MapMargin.Top, delta.Y, kept.Y);
        Meet(MapMargin.Bottom, -delta.Y, -kept.Y);
        Meet(MapMargin.Left, -delta.X, -kept.X);
        Meet(MapMargin.Right, delta.X, kept.X);
        return new(CommonService.IsEndLess() ? 0 : kept.X, kept.Y);
    }

    void IPressHandler.OnPointerDown(PointerEvent e) => PressIn();

    void IReleaseHandler.OnPointerUp(PointerEvent e) => PressOut();

    protected override void OnDisabled() => PressOut();

    protected override void OnDestroyed()
    {
        _waiting?.View.Dispose();
        _goal?.Dispose();
    }

    protected override void OnUpdate()
    {
        if (_grip is not { } grip || !CanDrag)
            return;
        _grip = Pointer.Position;
        MoveCamera(grip - Pointer.Position);
    }

    /// <summary>Both lengths are measured towards the edge: the step asked for, and the part of it that the map allows.</summary>
    private void Meet(MapMargin edge, float step, float kept)
    {
        if (step < -EdgeTolerance)
            _touched.Remove(edge);
        if (step > kept + EdgeTolerance && _touched.Add(edge))
            _arrivals.Enqueue(edge);
    }

    private void Shift(Vector2 pixels)
    {
        Camera.Node.LocalPosition += pixels / Camera.PixelsPerUnit;
        foreach (var place in _places)
            place.WorldPosition -= pixels;
    }

    private void FinishMove()
    {
        while (_arrivals.TryDequeue(out var edge))
            _events?.Publish(new MapMarginArrive { type = edge });

        var completed = OnCompleted;
        OnCompleted = null;
        completed?.Invoke();
    }
}
