namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>Floats over a town that has events: their kind, their danger, how soon they end and how many they are.</summary>
public sealed class EventMarker : Component
{
    private const int FirstRingedTown = 8000;
    private const float BobHeight = 0.5f;
    private const float BobSeconds = 0.8f;

    /// <summary>Screen pixels along the top that the HUD's bar covers.</summary>
    private const float UnderTheBar = 128;

    private static readonly Vector2 Place = new(0, 0.1f);

    private bool _ringed;
    private List<SpriteRenderer>? _parts;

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
        MyPingPong(floating, floating.LocalPosition.Y, floating.LocalPosition.Y + BobHeight);
    }

    /// <summary>
    /// A marker whose town lies under a panel hides with the town's name, instead of peeping out round it; one that would
    /// rise under the HUD's bar comes down below it.
    /// </summary>
    protected override void OnUpdate()
    {
        var shown =
            Node.Parent!.WorldPosition.X <= (Node.FindInParents<MapPointManager>()?.OpenView.Right ?? float.MaxValue);
        Node.Get<SpriteRenderer>().Enabled = _ringed && shown;
        var floating = Node.Get("other");
        floating.Active = shown;
        Node.LocalPosition = Place;
        if (shown)
            KeepBelowTheBar(floating);
    }

    private void KeepBelowTheBar(Node floating)
    {
        var camera = UIManager.MainCamera;
        var ceiling = camera.ScreenToWorld(new(0, Screen.Height - UnderTheBar)).Y;
        var top = (_parts ??= [.. floating.FindAll<SpriteRenderer>()])
            .Where(part => part is { Enabled: true, Sprite: not null, Node.ActiveInHierarchy: true })
            .Select(part => part.Bounds.Top)
            .DefaultIfEmpty(ceiling)
            .Max();
        if (top > ceiling)
            Node.WorldPosition -= new Vector2(0, top - ceiling);
    }

    private static void MyPingPong(Node node, float from, float to) =>
        node.TweenLocalY(to, BobSeconds).OnComplete(() => MyPingPong(node, to, from));

    private void Paint(string part, Sprite? sprite)
    {
        var picture = Node.Get<SpriteRenderer>($"other/{part}");
        (picture.Sprite, picture.Node.Active) = (sprite, sprite is not null);
    }
}
