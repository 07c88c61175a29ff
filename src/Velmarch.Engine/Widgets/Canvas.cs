namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>What the world positions of a canvas's widgets mean.</summary>
public enum CanvasSpace
{
    /// <summary>Screen pixels. Drawn above every canvas in camera space.</summary>
    Overlay,

    /// <summary>World units: the canvas lies exactly over its camera's view.</summary>
    Camera,
}

/// <summary>
/// Draws the widgets under it, and lets the pointer hit them. An outermost canvas keeps its node over the whole screen,
/// 1920 × 1080 in local units; one within another only sorts or hides its branch.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasSpace Space
    {
        get;
        set
        {
            field = value;
            FitScreen();
        }
    }

    /// <summary>The camera of camera space; the main one unless set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Higher orders draw above lower ones; equal ones go by their place in the tree.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Takes a nested canvas out of its parent's order and clip masks, to be sorted among the outermost.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The outermost canvas over this one, or itself. Looked up again only once the tree has changed.</summary>
    public Canvas Root
    {
        get
        {
            if (_rootAt != SceneTree.Revision || _root is null or { IsDestroyed: true })
                (_root, _rootAt) = (Node.Parent?.FindInParents<Canvas>()?.Root ?? this, SceneTree.Revision);
            return _root;
        }
    }

    private Canvas? _root;
    private int _rootAt;

    /// <summary>From the world positions of its widgets to screen pixels.</summary>
    public Matrix3x2 Projection =>
        Root is { Space: CanvasSpace.Camera } root
            ? root.Viewer?.Projection ?? Camera.Project(Vector2.Zero, Camera.DefaultHalfHeight)
            : Matrix3x2.Identity;

    private Camera? Viewer => Camera.IsAlive() ? Camera : Camera.Main;

    internal void FitScreen()
    {
        if (!IsActiveAndEnabled || Root != this)
            return;
        Matrix3x2.Invert(Projection, out var toWorld);
        Node.Size = Screen.Size;
        Node.Scale = new Vector2(toWorld.M11) / (Node.Parent?.WorldScale ?? Vector2.One);
        Node.WorldPosition = Vector2.Transform(Screen.Size * Node.Pivot, toWorld);
    }

    protected override void OnEnabled()
    {
        CanvasStack.Add(this);
        FitScreen();
    }

    protected override void OnDisabled() => CanvasStack.Remove(this);
}
