namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>Floats over a town that has events: their kind, their danger, how soon they end and how many they are.</summary>
public sealed class EventMarker : Component
{
    private const int FirstRingedTown = 8000;
    private const float BobHeight = 0.5f;
    private const float BobSeconds = 0.8f;

    private static readonly Vector2 Place = new(0, 0.1f);

    private bool _ringed;
    private List<SpriteRenderer>? _parts;
    private float _restY;

    /// <summary>The world's height of the bottom of what it shows, or none while it shows nothing.</summary>
    public float? Bottom { get; private set; }

    public void Show(BG_Events shown, BG_RPGMap town, int daysLeft, int eventsHere)
    {
        var art = FreeEventArt.MarkerOf(shown);
        Node.LocalPosition = Place;
        Node.Get<SpriteRenderer>().Sprite = art.Aperture;
        _ringed = town.f_ID >= FirstRingedTown;
        Paint("bg", art.Label);
        Paint("arrows", art.Arrow);
        Paint("star", art.Stars);
        Paint("warn", FreeEventArt.WarningOf(daysLeft));
        if (shown.f_EventType != EventType.TimeEvent)
            Paint("type", art.Icon);

        var floating = Node.Get("other");
        floating.Get("num").Active = floating.Get("numText").Active = eventsHere > 1;
        floating.Get<Text>("numText").Value = $"+{eventsHere}";
        _restY = floating.LocalPosition.Y;
        MyPingPong(floating, _restY, _restY + BobHeight);
    }

    /// <summary>
    /// Reserves what a marker of the template may come to show over any town, for any event of the free mode at any
    /// rating, each at the size that the camera shows it, so that one that a refresh lays comes painted.
    /// </summary>
    public static void Reserve(PictureSet set, Template template, float pixelsPerUnit)
    {
        var marker = template.Build();
        void Reserve(Node part, Sprite? sprite)
        {
            if (sprite is not null)
                set.Reserve(sprite, sprite.Bounds.Size * Vector2.Abs(part.WorldScale) * pixelsPerUnit);
        }

        foreach (var renderer in marker.FindAll<SpriteRenderer>())
            Reserve(renderer.Node, renderer.Sprite);
        var floating = marker.Get("other");
        var looks = BG_Events
            .FindEntities(row => row.f_FreeMode)
            .SelectMany(shown => Enumerable.Range(1, CommonService.MaxEventStars), FreeEventArt.MarkerOf);
        foreach (var art in looks)
        {
            Reserve(marker, art.Aperture);
            Reserve(floating.Get("bg"), art.Label);
            Reserve(floating.Get("arrows"), art.Arrow);
            Reserve(floating.Get("star"), art.Stars);
            Reserve(floating.Get("type"), art.Icon);
        }
        foreach (var daysLeft in (int[])[30, 60, 90])
            Reserve(floating.Get("warn"), FreeEventArt.WarningOf(daysLeft));
        marker.Destroy();
    }

    /// <summary>
    /// A marker shows while its town is in the open part of the map, and hides with the town's name otherwise, rather than
    /// peep round a panel, the band under the places or the screen's edge; shown, it slides inward from a side that would cut it, and comes down
    /// below the HUD's bar.
    /// </summary>
    protected override void OnUpdate()
    {
        var map = Node.FindInParents<MapPointManager>();
        var view = map?.OpenView;
        var shown = map is null || map.IsOpen(Node.Parent!.WorldPosition);
        Node.Get<SpriteRenderer>().Enabled = _ringed && shown;
        var floating = Node.Get("other");
        floating.Active = shown;
        Node.LocalPosition = Place;
        Bottom = null;
        if (shown && view is { } seen && KeepInView(floating, seen) is { } drawn && map!.UnderPatch(drawn))
        {
            Node.Get<SpriteRenderer>().Enabled = floating.Active = false;
            Bottom = null;
        }
    }

    /// <summary>Slides the marker into view; where its parts then stand, at the bottom of its bob.</summary>
    private Rect? KeepInView(Node floating, Rect view)
    {
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        // A plain loop, as it runs for each marker in every frame, which allocates nothing on an idle map.
        foreach (var part in _parts ??= [.. floating.FindAll<SpriteRenderer>()])
        {
            if (part is { Enabled: true, Sprite: not null, Node.ActiveInHierarchy: true })
                (low, high) = (Vector2.Min(low, part.Bounds.Min), Vector2.Max(high, part.Bounds.Max));
        }
        if (low.X > high.X)
            return null;
        var shift = new Vector2(
            Inward(low.X, high.X, view.Left, view.Right),
            Math.Min(0, MapPointManager.Ceiling - high.Y)
        );
        Node.WorldPosition += shift;
        // Where its bob is lowest, so that what stands below it keeps still.
        var bob = floating.WorldPosition.Y - Node.ToWorld(floating.LocalPosition with { Y = _restY }).Y;
        Bottom = low.Y + shift.Y - bob;
        return Rect.FromCorners(low + shift with { Y = shift.Y - bob }, high + shift with { Y = shift.Y - bob });
    }

    /// <summary>How far to move a span so that it lies within another, its low end first where it cannot.</summary>
    private static float Inward(float low, float high, float least, float most) =>
        low < least ? least - low
        : high > most ? Math.Max(most - high, least - low)
        : 0;

    /// <summary>Up and down for as long as the marker lasts, in one sequence made once rather than a tween a stroke.</summary>
    private static void MyPingPong(Node node, float from, float to) =>
        Tweens
            .Sequence(node)
            .Append(node.TweenLocalY(to, BobSeconds))
            .Append(node.TweenLocalY(from, BobSeconds))
            .WithLoops(Tween.Forever);

    private void Paint(string part, Sprite? sprite)
    {
        var picture = Node.Get<SpriteRenderer>($"other/{part}");
        (picture.Sprite, picture.Node.Active) = (sprite, sprite is not null);
    }
}
