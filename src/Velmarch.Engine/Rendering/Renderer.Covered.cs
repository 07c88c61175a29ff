/*
 * Finds the topmost image that hides the whole screen, so that a frame can skip what lies under
 * it. FindCover searches the canvases before drawing, and DrawOnce leaves the world out if it
 * finds a cover. DrawCanvases then sets _hiding, and the IsShown overloads hold drawing back until
 * the walk reaches the cover, which clears it.
 */
namespace Quenbrook.Velmarch.Engine.Rendering;

// What an opaque screen hides is not drawn; a screen that moves, fades or is still painting hides nothing.
public sealed partial class Renderer
{
    private Canvas? _coverCanvas;

    /// <summary>Hides all drawn before it in this frame.</summary>
    private Drawable? _cover;

    /// <summary>Until the frame's drawing reaches its cover.</summary>
    private bool _hiding;

    /// <summary>
    /// Called again after a look ahead, which clears both fields to see through the cover.
    /// </summary>
    private void FindCover(Matrix3x2 letterbox)
    {
        (_coverCanvas, _cover) = (null, null);
        var screen = Screen.Area.Transform(letterbox);
        var canvases = CanvasStack.BottomToTop();
        for (var i = canvases.Length - 1; i >= 0 && _cover is null; i--)
        {
            var canvas = canvases[i];
            var sight = new Sight(canvas.Projection * letterbox, screen);
            _cover = CoverIn(canvas.Node, canvas.Node.WorldMatrix, CanvasGroup.LookOf(canvas.Node.Parent), sight);
            _coverCanvas = _cover is null ? null : canvas;
        }
    }

    /// <summary>As <see cref="DrawBranch"/> draws; a branch clipped or moved as drawn is not looked into.</summary>
    private Drawable? CoverIn(Node node, in Matrix3x2 toWorld, Look look, in Sight sight)
    {
        if (node == _beneath || HoldsBack(node, out _))
            return null;
        // The skipping cases come first, so a disabled effect or a control that doesn't swell
        // doesn't end the search.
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
        // Against the drawing order: children are drawn after their parent's own drawables, the
        // last child on top, so the first hit is the topmost.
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
            if (node.Components[i] is Image image && image.Hides(look, toDevice, sight.Screen))
                return image;
        }
        return null;
    }

    private bool IsShown(Canvas canvas) => !_hiding || canvas == _coverCanvas;

    private bool IsShown(Node node) => node != _beneath && (!_hiding || _cover!.Node.IsWithin(node));

    /// <summary>
    /// Changes state, so ask once for each drawable, in drawing order: with A, the cover, then B,
    /// it gives false, true, true.
    /// </summary>
    private bool IsShown(Drawable drawable)
    {
        if (_hiding && drawable == _cover)
            _hiding = false;
        return !_hiding;
    }

    private readonly record struct Sight(Matrix3x2 View, Rect Screen);
}
