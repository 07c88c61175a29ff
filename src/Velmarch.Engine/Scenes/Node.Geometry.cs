namespace Quenbrook.Velmarch.Engine.Scenes;

// Where a node is. A node of the world has no size, so its anchors make no difference.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    public Vector2 AnchorMin
    {
        get;
        set
        {
            field = value;
            RefreshSize();
        }
    } = Middle;

    public Vector2 AnchorMax
    {
        get;
        set
        {
            field = value;
            RefreshSize();
        }
    } = Middle;

    /// <summary>The point of the rectangle, from (0, 0) to (1, 1), that is placed, turned and scaled about.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger it is than the span of its anchors: its size, when they meet in a point.</summary>
    public Vector2 SizeDelta
    {
        get;
        set
        {
            field = value;
            RefreshSize();
        }
    }

    public Vector2 Size
    {
        get => _size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>From the parent's pivot to this one.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Degrees about the x and y axes, seen flat: a quarter turn is edge-on and a half turn mirrors.</summary>
    public Vector2 Tilt { get; set; }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Rect => new(-Pivot * _size, _size);

    public Rect WorldRect => Rect.Transform(WorldMatrix);

    public Matrix3x2 LocalMatrix => MatrixAt(Scale);

    /// <summary>
    /// The largest scale that a motion playing on it gives it, along each axis; zero while none that scales it plays.
    /// </summary>
    internal Vector2 MotionScale { get; set; }

    /// <summary>
    /// The largest scale that a motion which may play on it later gives it, along each axis, as a feedback's that
    /// springs from nothing: told as the player that may play it is enabled, so that a look readies it grown.
    /// </summary>
    internal Vector2 ScaleToCome { get; set; }

    /// <summary>
    /// How much larger than its layout and motions make it it may come to be drawn, as a card that grows under the
    /// pointer: its pictures are readied that much larger, so that they need no painting as it grows. A node that its
    /// layout lays at nothing along an axis, for code to spring it open, grows so much from its full size there.
    /// </summary>
    public float Grows { get; set; } = 1;

    /// <summary>
    /// True for a node kept inactive that a motion switches on as it plays, as a face that a figure pulls: a look ahead
    /// readies its pictures as if it were shown.
    /// </summary>
    internal bool ShowsLater { get; set; }

    /// <summary>
    /// As <see cref="LocalMatrix"/>, at the largest scale that its motions and <see cref="Grows"/> give it, the way its
    /// pictures are readied.
    /// </summary>
    internal Matrix3x2 GrownMatrix
    {
        get
        {
            if (MotionScale == Vector2.Zero && ScaleToCome == Vector2.Zero && Grows == 1)
                return LocalMatrix;
            var motion = Vector2.Max(MotionScale, ScaleToCome);
            var rest = Grows == 1 ? Scale : new Vector2(Scale.X == 0 ? 1 : Scale.X, Scale.Y == 0 ? 1 : Scale.Y);
            return MatrixAt(new Vector2(Largest(rest.X, motion.X), Largest(rest.Y, motion.Y)) * Grows);
        }
    }

    /// <summary>As <see cref="LocalMatrix"/>, at the largest scale that the motions playing on it give it: where a tip
    /// that pops in comes to stand.</summary>
    internal Matrix3x2 MotionMatrix =>
        MotionScale == Vector2.Zero
            ? LocalMatrix
            : MatrixAt(new Vector2(Largest(Scale.X, MotionScale.X), Largest(Scale.Y, MotionScale.Y)));

    /// <summary>The larger magnitude, on the side that the scale mirrors to.</summary>
    private static float Largest(float scale, float motion) =>
        MathF.Max(MathF.Abs(scale), motion) * (scale < 0 ? -1 : 1);

    private Matrix3x2 MatrixAt(Vector2 scale)
    {
        var matrix = Matrix3x2.CreateScale(scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        if (Tilt != Vector2.Zero)
            matrix *= Matrix3x2.CreateScale(float.CosPi(Tilt.Y / 180), float.CosPi(Tilt.X / 180));
        matrix.Translation = LocalPosition;
        return matrix;
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Screen pixels under an overlay canvas, world units anywhere else. Cannot be set under a parent of scale 0.</summary>
    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set
        {
            if (TryGetWorldToParent(out var toParent))
                LocalPosition = Vector2.Transform(value, toParent);
        }
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    private Vector2 _size;

    private Vector2 AnchorSpan => (Parent?._size ?? Vector2.Zero) * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot) * Parent._size;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>Not a number while the node is squashed flat, so no rectangle contains the result.</summary>
    public Vector2 ToLocal(Vector2 worldPoint)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(worldPoint, inverse);
    }

    /// <summary>Makes it cover its parent, whatever size that takes.</summary>
    public void FillParent() =>
        (AnchorMin, AnchorMax, SizeDelta, AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    private bool TryGetWorldToParent(out Matrix3x2 inverse) =>
        Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out inverse);

    private void PlaceInWorld(Matrix3x2 world)
    {
        if (!TryGetWorldToParent(out var toParent))
            return;
        var local = world * toParent;
        LocalPosition = local.Translation;
        if (
            local.GetDeterminant() == 0
            || !Matrix3x2.Invert(
                Matrix3x2.CreateScale(float.CosPi(Tilt.Y / 180), float.CosPi(Tilt.X / 180)),
                out var untilt
            )
        )
            return;

        // A mirrored matrix can be taken apart in two ways; choose the one that keeps the sign of the x scale.
        local *= untilt;
        var sign = Scale.X < 0 ? -1 : 1;
        var xAxis = new Vector2(local.M11, local.M12) * sign;
        Rotation = float.RadiansToDegrees(MathF.Atan2(xAxis.Y, xAxis.X));
        Scale = new(xAxis.Length() * sign, local.GetDeterminant() / (xAxis.Length() * sign));
    }

    private void RefreshSize()
    {
        var size = AnchorSpan + SizeDelta;
        if (size == _size)
            return;
        _size = size;
        foreach (var child in _children)
            child.RefreshSize();
        foreach (var component in _components)
            component.OnResized();
        Parent?.RaiseChildrenChanged();
    }
}
