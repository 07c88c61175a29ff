namespace Quenbrook.Velmarch.Game.Framework;

// Where screens are put, the current scene's cameras, and the conversions between the two.
public sealed partial class UIManager
{
    public const string UIRoot = "UICanvas";
    public const string MainCameraName = "MainCamera";
    public const string CampCameraName = "CampCamera";
    public const string StoryCameraName = "StoryCamera";

    private const float ShakeSeconds = 0.3f;
    private const float ShakeStrength = 0.1f;

    private static Canvas? _sceneCanvas;
    private static Camera? _mainCamera;

    /// <summary>The root scene's canvas.</summary>
    public static Canvas? ProjectCanvas { get; set; }

    /// <summary>The current scene's canvas, or the root's while no other scene has one.</summary>
    public static Canvas TopUICanvas =>
        (_sceneCanvas is { Node.IsDoomed: false } ? _sceneCanvas : ProjectCanvas)
        ?? throw new MissingNodeException($"No scene has a root called '{UIRoot}'.");

    /// <summary>The node under which screens are put.</summary>
    public static Node TopUIMount => TopUICanvas.Node;

    public static Camera MainCamera => _mainCamera ?? throw Lacking(MainCameraName);

    /// <summary>Null when the current scene has none.</summary>
    public static Camera? CampCamera { get; private set; }

    /// <summary>Null when the current scene has none.</summary>
    public static Camera? StoryCamera { get; private set; }

    /// <summary>Where a default-layer screen goes that names no container.</summary>
    public Node? DefaultUIMount { get; set; }

    /// <summary>Takes a scene's canvas and cameras from its roots. A scene without a UI root changes nothing.</summary>
    public static void Mount(Scene scene)
    {
        if (SoleRoot<Canvas>(scene, UIRoot) is not { } canvas)
            return;
        _sceneCanvas = canvas;
        _mainCamera = SoleRoot<Camera>(scene, MainCameraName);
        CampCamera = SoleRoot<Camera>(scene, CampCameraName);
        StoryCamera = SoleRoot<Camera>(scene, StoryCameraName);
    }

    /// <summary>Shakes the picture of the world. The camera itself stays where it is, and so does the canvas.</summary>
    public void ShakeCamera()
    {
        var camera = MainCamera;
        var jolt = new Node("Shake", camera.Node);
        jolt.Shake(ShakeSeconds, new Vector2(ShakeStrength))
            .OnUpdate(() => camera.ShakeOffset = jolt.LocalPosition)
            .OnEnd(() =>
            {
                camera.ShakeOffset = Vector2.Zero;
                jolt.Destroy();
            });
    }

    /// <summary>The world position that puts a widget over a point that the main camera sees.</summary>
    public Vector2 WorldToUIPosition(Vector2 point) => TopUIMount.ScreenToWorld(MainCamera.WorldToScreen(point));

    /// <summary>The world position that puts a widget over a point that the camp's camera sees.</summary>
    public Vector2 CampWorldToUIPosition(Vector2 point) => TopUIMount.ScreenToWorld(Camp.WorldToScreen(point));

    /// <summary>In screen pixels.</summary>
    public Vector2 WorldToUIPositionBattleScene(Vector2 point) => MainCamera.WorldToScreen(point);

    /// <summary>The same point: the battle's canvas lies in the world.</summary>
    public Vector2 UIToWorldPosition(Vector2 point) => point;

    public Vector2 UIToScreenPos(Vector2 point) => MainCamera.WorldToScreen(point);

    /// <summary>The point of the camp that lies under a widget of an overlay canvas.</summary>
    public Vector2 CampUIToWorldPosition(Vector2 point) => Camp.ScreenToWorld(point);

    public bool IsPointerOverUIObject() => HitTest.Top(Pointer.Position) is not null;

    private static Camera Camp => CampCamera ?? throw Lacking(CampCameraName);

    private static MissingNodeException Lacking(string camera) =>
        new($"The current scene has no root called '{camera}'.");

    private static T? SoleRoot<T>(Scene scene, string name)
        where T : Component =>
        scene.Roots.Where(root => root.Name == name).ToList() switch
        {
            [] => null,
            [var root] => root.Get<T>(),
            _ => throw new ContentException($"Scene '{scene.Name}' has more than one root called '{name}'. Keep one."),
        };

    private static void ResetMounts()
    {
        _sceneCanvas = ProjectCanvas = null;
        _mainCamera = CampCamera = StoryCamera = null;
    }
}
