/*
 * Gathers the sizes into one list in two passes: first the world, walked from each scene's roots
 * once for each active camera, then the canvases, from the bottom of their stack to the top. Both
 * walks pass what they find to Count, which drops what would not show and turns the rest into
 * pixels. A drawable that two cameras see is therefore counted twice.
 */
using SkiaSharp;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// The sizes in pixels of all that a frame would draw, found by a walk of the tree that picks what each camera and
/// screen would draw, not in the renderer's order; what a screen above covers is counted too.
/// </summary>
public static class SpriteCensus
{
    public static List<SKSizeI> Take(int width, int height)
    {
        var sizes = new List<SKSizeI>();
        var letterbox = Screen.Letterbox(new Vector2(width, height));
        foreach (var camera in Camera.All.Where(camera => camera.IsActiveAndEnabled))
        {
            var view = camera.Projection * letterbox;
            foreach (var scene in SceneTree.Scenes)
            {
                foreach (var root in scene.Roots)
                    CountWorld(root, camera, view, inCanvas: false, sizes);
            }
        }

        foreach (var canvas in CanvasStack.BottomToTop())
            CountBranch(canvas.Node, canvas.Projection * letterbox, sizes);
        return sizes;
    }

    /// <summary>
    /// The flag is passed by value, so a canvas marks its own node and all below it, but not its
    /// siblings.
    /// </summary>
    private static void CountWorld(Node node, Camera camera, Matrix3x2 view, bool inCanvas, List<SKSizeI> sizes)
    {
        if (!node.Active)
            return;
        // Finished before any drawable is tested, so that one listed ahead of its canvas on the
        // same node still sees the flag.
        foreach (var component in node.Components)
            inCanvas |= component is Canvas;
        foreach (var component in node.Components)
        {
            if (
                component is Drawable { Enabled: true } drawable
                && drawable.IsInWorld(inCanvas)
                && camera.Layers.Contains(node.Layer)
            )
                Count(drawable, view, sizes);
        }
        // Children are walked even if this node's layer is hidden from the camera, since each
        // node's layer is tested by itself.
        foreach (var child in node.Children)
            CountWorld(child, camera, view, inCanvas, sizes);
    }

    private static void CountBranch(Node node, Matrix3x2 view, List<SKSizeI> sizes)
    {
        foreach (var component in node.Components)
        {
            // Checked before anything is counted, because a fully transparent group hides its own
            // node's drawables and the whole branch below.
            if (component is CanvasGroup { Enabled: true, Alpha: <= 0 })
                return;
        }
        foreach (var component in node.Components)
        {
            if (component is Drawable { Enabled: true, DrawnBy: not DrawnBy.Cameras } drawable)
                Count(drawable, view, sizes);
        }
        foreach (var child in node.Children)
        {
            if (CanvasStack.GoesWithParent(child))
                CountBranch(child, view, sizes);
        }
    }

    private static void Count(Drawable drawable, Matrix3x2 view, List<SKSizeI> sizes)
    {
        if (drawable.Color.A <= 0 || drawable is Text { PlainText: "" } || drawable is Image { Sprite: null })
            return;
        var area =
            drawable is ISpriteHolder { Sprite: { } sprite } && drawable is not Graphic
                ? sprite.Bounds
                : drawable.Node.Rect;
        var onScreen = area.Transform(drawable.Node.WorldMatrix * view);
        // Rounding is to the nearest even number at a half, so a width of 0.5 becomes 0 and is
        // dropped below, while 1.5 becomes 2.
        var size = new SKSizeI((int)MathF.Round(onScreen.Width), (int)MathF.Round(onScreen.Height));
        if (size.Width > 0 && size.Height > 0)
            sizes.Add(size);
    }
}
