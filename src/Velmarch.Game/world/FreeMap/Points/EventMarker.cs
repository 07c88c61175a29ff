namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>Floats over a town that has events: their kind, their danger, how soon they end and how many they are.</summary>
public sealed class EventMarker : Component
{
    private const int FirstRingedTown = 8000;
    private const float BobHeight = 0.5f;
    private const float BobSeconds = 0.8f;

    private static readonly Vector2 Place = new(0, 0.1f);

    private bool _ringed;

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

    /// <summary>A marker whose town lies under a panel hides with the town's name, instead of peeping out round it.</summary>
    protected override void OnUpdate()
    {
        var shown =
            Node.Parent!.WorldPosition.X <= (Node.FindInParents<MapPointManager>()?.OpenView.Right ?? float.MaxValue);
        Node.Get<SpriteRenderer>().Enabled = _ringed && shown;
        Node.Get("other").Active = shown;
    }

    private static void MyPingPong(Node node, float from, float to) =>
        node.TweenLocalY(to, BobSeconds).OnComplete(() => MyPingPong(node, to, from));

    private void Paint(string part, Sprite? sprite)
    {
        var picture = Node.Get<SpriteRenderer>($"other/{part}");
        (picture.Sprite, picture.Node.Active) = (sprite, sprite is not null);
    }
}
