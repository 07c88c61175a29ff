namespace Quenbrook.Velmarch.Game.World.Behaviours;

// What of the map the player can see: the camera's view, less a panel that stands over its right side.
public sealed partial class MapPointManager
{
    /// <summary>The name of a town's marker among its children.</summary>
    public const string MarkerName = "event-marker";

    /// <summary>Screen pixels along the top that the HUD's bar covers.</summary>
    public const float UnderTheBar = 128;

    /// <summary>A panel over the right of the map: while it is shown, the map ends at its left edge.</summary>
    public Node? Cover { get; set; }

    /// <summary>Parts of the screen over a corner of the map, as the band under the places: a town under one hides its
    /// marker and its name, and so does one whose marker or name would reach under it, rather than peep round its edge.</summary>
    public List<Node> Patches { get; } = [];

    /// <summary>True when the point lies in <see cref="OpenView"/> and under no shown patch.</summary>
    public bool IsOpen(Vector2 point) => OpenView.Contains(point) && !UnderPatch(new Rect(point, Vector2.Zero));

    /// <summary>The panels of any screen over the map that cover what its names name, as the list of events, asked
    /// again in each frame into one list.</summary>
    private readonly List<Rect> _covers = [];

    /// <summary>True when any of that part of the world lies under a shown patch, or under a panel over the map that
    /// covers what names name.</summary>
    public bool UnderPatch(Rect world)
    {
        var camera = UIManager.MainCamera;
        var (low, high) = (camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        foreach (var patch in Patches)
        {
            if (patch.ActiveInHierarchy && Meets(patch.ScreenRect()))
                return true;
        }
        KeepClear.Places(_covers, covering: true);
        foreach (var cover in _covers)
        {
            if (Meets(cover))
                return true;
        }
        return false;

        bool Meets(Rect under) =>
            low.X <= under.Right && high.X >= under.Left && low.Y <= under.Top && high.Y >= under.Bottom;
    }

    /// <summary>The world's height of the bottom of the HUD's bar, above which a label would be cut.</summary>
    public static float Ceiling => UIManager.MainCamera.ScreenToWorld(new(0, Screen.Height - UnderTheBar)).Y;

    /// <summary><see cref="OpenView"/> less the strip under the HUD's bar: where a label stands whole.</summary>
    public Rect ClearView
    {
        get
        {
            var open = OpenView;
            return Rect.FromCorners(open.Min, open.Max with { Y = Math.Clamp(Ceiling, open.Min.Y, open.Max.Y) });
        }
    }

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
