namespace Quenbrook.Velmarch.Game.World.Behaviours;

// What of the map the player can see: the camera's view, less a panel that stands over its right side.
public sealed partial class MapPointManager
{
    /// <summary>A panel over the right of the map: while it is shown, the map ends at its left edge.</summary>
    public Node? Cover { get; set; }

    /// <summary>The part of the world in view and not under <see cref="Cover"/>.</summary>
    public Rect OpenView
    {
        get
        {
            var (camera, view) = (UIManager.MainCamera, UIManager.MainCamera.View);
            if (Cover is not { ActiveInHierarchy: true } cover)
                return view;
            var edge = camera.ScreenToWorld(cover.ScreenRect().Min).X;
            return Rect.FromCorners(view.Min, view.Max with { X = Math.Clamp(edge, view.Min.X, view.Max.X) });
        }
    }
}
