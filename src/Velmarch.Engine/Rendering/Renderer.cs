using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Draws the scene tree: the world through each enabled camera, then the canvases.</summary>
public sealed partial class Renderer
{
    private readonly List<Camera> _cameras = [];

    /// <summary>Drawn in place of a camera that waits for its pictures, so the view changes whole.</summary>
    private readonly List<Camera> _shownCameras = [];
    private readonly List<Placed> _world = [];

    /// <summary>
    /// Of the scenes that the last frame to draw the world drew it from: a cover keeps their tiles while these last. Not
    /// the scenes themselves, which would hold a map's nodes for as long as the cover stands.
    /// </summary>
    private readonly List<Lifetime> _worldLifetimes = [];
    private Painter? _painter;

    /// <summary>A window's frame leaves out what is not ready; other renderers (a screenshot) wait for it.</summary>
    public bool IsWindow { get; init; }

    /// <summary>With black bars where the surface's shape is not the screen's.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        var painter = _painter ??= new Painter(canvas) { IsWindow = IsWindow };
        painter.Canvas = canvas;
        painter.ForgetUndrawnBlurs();
        DrawnRasters.FrameDrawn();
        Painting.KeepDone();
        var letterbox = Screen.Letterbox(new Vector2(width, height));
        if (IsWindow)
            PictureSet.WindowDrew();
        FindCover(letterbox);
        var loading = IsWindow && _cover is not null ? LoadingCover.Over(_cover.Node) : null;
        // A window looks ahead only while something waits; other renderers wait for all that they draw.
        if (!IsWindow || loading is not null || PictureSet.ToLook.Count > 0 || Camera.AnyForesees)
        {
            LookAhead(loading, width, height);
            FindCover(letterbox);
        }
        canvas.Clear(SKColors.Black);
        painter.BeginPass();
        DrawOnce(painter, canvas, width, height);
        if (!IsWindow)
        {
            TellMissed(painter.Missing);
            PaintMissing(painter);
            return;
        }
        PaintMissing(painter);
        DrawnRasters.IsWorldCovered = _cover is not null && WorldStands();
        PictureStats.LastShown = new(painter.LeftOutSprites, PictureSet.HeldCount());
    }

    /// <summary>
    /// A window's frames have what they found unpainted painted beside them; other renderers wait for it.
    /// </summary>
    private void PaintMissing(Painter painter)
    {
        painter.Missing.AddRange(painter.Next);
        if (painter.Missing.Count > 0)
            Log.Guard<IReadOnlyList<(Sprite, Vector2)>>(
                painter.Missing,
                IsWindow ? Painting.Beside : Painting.SideBySide
            );
    }

    /// <summary>A look finds all that the frame draws, so a picture that it missed is a fault of the look.</summary>
    private static void TellMissed(List<(Sprite Sprite, Vector2 Scale)> missed)
    {
        if (missed.Count > 0)
            Log.Error(
                "A picture was left out of the frame, its look having missed it: "
                    + string.Join(", ", missed.Select(static miss => miss.Sprite.Name).Distinct())
            );
    }

    private void DrawOnce(Painter painter, SKCanvas canvas, int width, int height)
    {
        var letterbox = Screen.Letterbox(new Vector2(width, height));
        (painter.View, painter.ScreenScale) = (letterbox, letterbox.M11);
        painter.Use(Matrix3x2.Identity);
        painter.BeginClip(Screen.Area);
        if (_cover is null)
            DrawWorld(painter, letterbox);
        else
        {
            // Holds nothing of a world that is not drawn, which may be gone by the time it shows again.
            _cameras.Clear();
            _world.Clear();
        }
        DrawCanvases(painter, letterbox);
        painter.EndClip();
        canvas.ResetMatrix();
    }

    private void DrawWorld(Painter painter, Matrix3x2 letterbox)
    {
        CollectCameras();
        CollectWorld();
        for (var c = 0; c < _cameras.Count; c++)
        {
            var camera = _cameras[c];
            var waiting = _looking ? WaitingOn(camera.Node) : null;
            var unready = painter.LeftOut;
            (painter.View, painter.Inherited) = (letterbox, Look.Plain);
            painter.Use(Matrix3x2.Identity);
            if (camera.Background.A > 0)
                painter.FillRect(Screen.Area, camera.Background);
            painter.View = Matrix3x2.CreateTranslation(camera.ShakeOffset) * camera.Projection * letterbox;
            DrawSeen(painter, camera);
            waiting?.Count(painter.LeftOut - unready);
            if (!_looking)
                continue;
            // A look readies too the views that a move will take the camera to, and all that it sweeps on the way.
            foreach (var view in camera.Foreseen)
            {
                painter.View = Camera.Project(view.Center, camera.HalfHeight) * letterbox;
                painter.Reach = Swept(camera, view.Center, painter.View);
                var before = painter.LeftOut;
                DrawSeen(painter, camera);
                painter.Reach = null;
                view.Looked(painter.LeftOut - before);
            }
        }
    }

    /// <summary>On the device, the box that the camera's view sweeps from where it stands to that point.</summary>
    private static SKRect Swept(Camera camera, Vector2 to, in Matrix3x2 view)
    {
        var half = Screen.Size / camera.PixelsPerUnit / 2;
        var from = camera.Node.WorldPosition;
        var box = Rect.FromCorners(Vector2.Min(from, to) - half, Vector2.Max(from, to) + half).Transform(view);
        return Painter.ToSkia(box);
    }

    private void DrawSeen(Painter painter, Camera camera)
    {
        foreach (var (drawable, toWorld, look, _, set) in _world)
        {
            painter.Inherited = look;
            if (!camera.Layers.Contains(drawable.Node.Layer))
                continue;
            var entered = Enter(painter, set);
            Draw(painter, drawable, toWorld);
            Leave(painter, set, entered);
        }
    }

    /// <summary>By depth; while one waits for pictures, a window draws those of the last frame to show all.</summary>
    private void CollectCameras()
    {
        _cameras.Clear();
        var isWaited = false;
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            var place = _cameras.Count;
            while (place > 0 && _cameras[place - 1].Depth > camera.Depth)
                place--;
            if (!camera.IsActiveAndEnabled)
                continue;
            isWaited |= HoldsBack(camera.Node, out _);
            _cameras.Insert(place, camera);
        }
        if (_looking || !IsWindow)
            return;
        if (!isWaited)
        {
            _shownCameras.Clear();
            _shownCameras.AddRange(_cameras);
            return;
        }
        _cameras.Clear();
        foreach (var camera in _shownCameras)
        {
            if (Camera.All.Contains(camera) && camera.Node.ActiveInHierarchy)
                _cameras.Add(camera);
        }
    }

    private void CollectWorld()
    {
        _world.Clear();
        if (!_looking)
            _worldLifetimes.Clear();
        if (_cameras.Count == 0)
            return;
        // A look at a camera that waits, or at a view that a move is about to take, sees all the world that it shows.
        var seesAll =
            _looking && (Camera.AnyForesees || _cameras.Exists(static camera => WaitingOn(camera.Node) is not null));
        for (var i = 0; i < SceneTree.Scenes.Count; i++)
        {
            var (scene, drawn) = (SceneTree.Scenes[i], _world.Count);
            foreach (var root in scene.RootList)
            {
                if (seesAll || IsLookedAt(root))
                    Collect(root, Matrix3x2.Identity, Look.Plain, inCanvas: false, set: null);
            }
            if (!_looking && _world.Count > drawn)
                _worldLifetimes.Add(scene.Lifetime);
        }
        _world.Sort(
            static (a, b) => (a.Drawable.SortingOrder, a.TreeOrder).CompareTo((b.Drawable.SortingOrder, b.TreeOrder))
        );
    }

    private void Collect(Node node, in Matrix3x2 parentToWorld, Look look, bool inCanvas, PictureSet? set)
    {
        if (!node.Active || HoldsBack(node, out var own))
            return;
        set = own ?? Shown(node) ?? set;
        var toWorld = LocalOf(node) * parentToWorld;
        foreach (var component in node.Components)
        {
            inCanvas |= component is Canvas;
            if (component is CanvasGroup { Enabled: true } group)
                look *= group.Look;
        }
        foreach (var component in node.Components)
        {
            if (component is Drawable { Enabled: true } drawable && drawable.IsInWorld(inCanvas))
                _world.Add(new Placed(drawable, toWorld, look, _world.Count, set));
        }
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], toWorld, look, inCanvas, set);
    }

    /// <summary>False once a scene that the world was last drawn from is unloaded, as a map under a loading cover.</summary>
    private bool WorldStands()
    {
        for (var i = 0; i < _worldLifetimes.Count; i++)
        {
            if (_worldLifetimes[i].IsEnded)
                return false;
        }
        return true;
    }

    private void DrawCanvases(Painter painter, Matrix3x2 letterbox)
    {
        _hiding = _cover is not null;
        foreach (var canvas in CanvasStack.BottomToTop())
        {
            if (!IsShown(canvas) || HoldsBack(canvas.Node.Parent, out var set, above: true))
                continue;
            painter.View = canvas.Projection * letterbox;
            painter.Inherited = CanvasGroup.LookOf(canvas.Node.Parent);
            var entered = Enter(painter, set, canvas.Node.Parent, above: true);
            var node = canvas.Node;
            DrawBranch(painter, node, LocalOf(node) * (node.Parent?.WorldMatrix ?? Matrix3x2.Identity));
            Leave(painter, set, entered);
            _hiding = false;
        }
    }

    private void DrawBranch(Painter painter, Node node, in Matrix3x2 toWorld)
    {
        if (!IsShown(node) || !IsLookedAt(node) || HoldsBack(node, out var set))
            return;
        var entered = Enter(painter, set, node);
        var (view, look, clips) = (painter.View, painter.Inherited, painter.ClipDepth);
        foreach (var component in node.Components)
        {
            if (component is not IBranchEffect effect || !component.Enabled)
                continue;
            painter.Use(toWorld);
            effect.Apply(painter);
        }
        // A look ahead sees through a fade, since a screen that fades in shows what it holds as it does.
        if (painter.Inherited.Tint.A > 0 || _looking)
            DrawContents(painter, node, toWorld);
        while (painter.ClipDepth > clips)
            painter.EndClip();
        (painter.View, painter.Inherited) = (view, look);
        Leave(painter, set, entered);
    }

    private void DrawContents(Painter painter, Node node, in Matrix3x2 toWorld)
    {
        foreach (var component in node.Components)
        {
            if (component is Drawable { Enabled: true, DrawnBy: not DrawnBy.Cameras } drawable && IsShown(drawable))
                Draw(painter, drawable, toWorld);
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (CanvasStack.GoesWithParent(child) || (_looking && child is { ShowsLater: true, Active: false }))
                DrawBranch(painter, child, LocalOf(child) * toWorld);
        }
    }

    /// <summary>A look sees each node at its largest, so a node that grows from nothing is readied at all.</summary>
    private Matrix3x2 LocalOf(Node node) => _looking ? node.GrownMatrix : node.LocalMatrix;

    private static void Draw(Painter painter, Drawable drawable, in Matrix3x2 toWorld)
    {
        if (toWorld.GetDeterminant() == 0)
            return;
        painter.Use(toWorld);
        Log.Guard((drawable, painter), static call => call.drawable.Draw(call.painter));
    }

    /// <param name="Set">In a look ahead, the waiting picture set of the scene's root that holds it; else null.</param>
    private readonly record struct Placed(
        Drawable Drawable,
        Matrix3x2 ToWorld,
        Look Look,
        int TreeOrder,
        PictureSet? Set
    );
}
