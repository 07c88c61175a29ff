namespace Quenbrook.Velmarch.Engine.Rendering;

// What cannot be seen is not drawn. Before a frame is drawn, the canvases are looked through from the top for the
// drawing that lays opaque pixels over the whole screen, as a full-screen backdrop does; all drawn before it, the world
// and the canvases beneath, is then left out, in every pass of the frame. Pictures that the frames so stop drawing are
// let go as any others are. A screen that moves, fades or is still painting hides nothing, so what lies beneath is
// drawn as long as it may show. Only drawing stops: layout, updates and the pointer go on as before.
public sealed partial class Renderer
{
    /// <summary>The canvas that holds this frame's cover, or null when every drawing may show.</summary>
    private static Canvas? _coverCanvas;

    /// <summary>The drawing that hides all drawn before it in this frame.</summary>
    private static Drawable? _cover;

    /// <summary>True while the frame's drawing has not reached its cover, and so leaves out what it meets.</summary>
    private static bool _hiding;

    /// <summary>The node of this frame's cover, as the tests read it.</summary>
    public static Node? CoverLastDrawn { get; private set; }

    private static void FindCover(Matrix3x2 letterbox, bool isWindow)
    {
        (_coverCanvas, _cover) = (null, null);
        var screen = Screen.Area.Transform(letterbox);
        var canvases = CanvasStack.BottomToTop();
        for (var i = canvases.Length - 1; i >= 0 && _cover is null; i--)
        {
            var canvas = canvases[i];
            var sight = new Sight(canvas.Projection * letterbox, screen, isWindow);
            _cover = CoverIn(canvas.Node, canvas.Node.WorldMatrix, CanvasGroup.LookOf(canvas.Node.Parent), sight);
            _coverCanvas = _cover is null ? null : canvas;
        }
        CoverLastDrawn = _cover?.Node;
    }

    /// <summary>
    /// The last drawing of a branch, in the order drawn, that hides the screen, found as <see cref="DrawBranch"/> would
    /// draw it; null when none does. A branch clipped or moved as it is drawn is not looked into.
    /// </summary>
    private static Drawable? CoverIn(Node node, in Matrix3x2 toWorld, Look look, in Sight sight)
    {
        if (node == _beneath || IsHeld(node, out _))
            return null;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case { Enabled: false }:
                case Control { Swells: false }:
                    break;
                case CanvasGroup group:
                    look *= group.Look;
                    break;
                case IBranchEffect:
                    return null;
            }
        }
        if (look.Tint.A <= 0)
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (
                CanvasStack.GoesWithParent(child)
                && CoverIn(child, child.LocalMatrix * toWorld, look, sight) is { } found
            )
                return found;
        }
        var toDevice = toWorld * sight.View;
        for (var i = node.Components.Length - 1; i >= 0; i--)
        {
            if (node.Components[i] is Image image && image.Hides(look, toDevice, sight.Screen, sight.IsWindow))
                return image;
        }
        return null;
    }

    /// <summary>Holds on to nothing of a world that is not drawn, which may be gone by the time it shows again.</summary>
    private void LeaveOutWorld()
    {
        _cameras.Clear();
        _world.Clear();
    }

    /// <summary>False for a canvas beneath this frame's cover.</summary>
    private static bool IsShown(Canvas canvas) => !_hiding || canvas == _coverCanvas;

    /// <summary>False for a branch that lies wholly before this frame's cover.</summary>
    private static bool IsShown(Node node) => node != _beneath && (!_hiding || _cover!.Node.IsWithin(node));

    /// <summary>False for a drawing before this frame's cover; true from the cover on.</summary>
    private static bool IsShown(Drawable drawable)
    {
        if (_hiding && drawable == _cover)
            _hiding = false;
        return !_hiding;
    }

    /// <param name="View">From world coordinates to the device's pixels, for the canvas looked through.</param>
    /// <param name="Screen">The screen's area on the device.</param>
    /// <param name="IsWindow">True for a window's drawing, which leaves out a sprite still painting.</param>
    private readonly record struct Sight(Matrix3x2 View, Rect Screen, bool IsWindow);
}
