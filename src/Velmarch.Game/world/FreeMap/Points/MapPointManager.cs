namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>Lays the free mode's towns and locked plots, marks the towns that have events, and reads taps on the map.</summary>
/// <remarks>Its node must stand at the origin, unscaled.</remarks>
public sealed partial class MapPointManager : Component
{
    private const int TownOrder = 1;
    private const string BlankPicture = "dian";

    private readonly Dictionary<BG_RPGMap, Node> _towns = [];
    private readonly List<Node> eventInfoList = [];

    /// <summary>Of both a town and a locked plot.</summary>
    public required Template pointPrefab { get; set; }

    /// <summary>Of the marker over a town with events.</summary>
    public required Template pointInfoPrefab { get; set; }

    public void Init(EventBus events, Node token)
    {
        _taps = (events, token);
        events.Subscribe<PlayerEndMoving>(_ => _walkMarker?.Active = false).EndWith(this);
        events
            .Subscribe<FreedomRefEventInfo>(_ =>
            {
                RefEvents();
                UnLockPlot();
            })
            .EndWith(this);
    }

    protected override void OnStart()
    {
        foreach (var town in BG_RPGMap.FindEntities(point => point.IsTown))
            GenerateMapPoint(town);
        LayPlots();
        // The map holds its camera's set while it lasts.
        if (UIManager.MainCamera is var camera && camera.Node.Find<PictureSet>() is { } set)
        {
            ReserveWorld(set, camera);
            EventMarker.Reserve(set, pointInfoPrefab, camera.PixelsPerUnit);
        }
    }

    /// <summary>
    /// Reserves what the world shows beyond the view or hidden, as its towns, plots, scenery and the token's boat, so
    /// that each comes painted as a walk or a drag brings it into view; but the ground, whose tiles a scroll readies.
    /// </summary>
    private void ReserveWorld(PictureSet set, Camera camera)
    {
        var ground = Layers.Named(GroundLayer);
        foreach (var drawn in Node.Scene?.FindAll<SpriteRenderer>() ?? [])
        {
            if (
                drawn is { Sprite: { } sprite, Node.Layer: var layer }
                && layer != ground
                && camera.Layers.Contains(layer)
            )
                set.Reserve(sprite, sprite.Bounds.Size * Vector2.Abs(drawn.Node.WorldScale) * camera.PixelsPerUnit);
        }
    }

    private void GenerateMapPoint(BG_RPGMap town)
    {
        var point = _towns[town] = Lay(town, Node, CityLayer, TownOrder);
        var label = point.Get("name");
        label.Active = town is { f_Res: not null, f_Name: not null };
        label.LocalPosition = new(0, -point.Get<SpriteRenderer>().LocalBounds.Size.Y / 2);
        label.Add(new NameInView { Home = label.LocalPosition });
        if (TextKey.Parse(town.f_Name?.value) is var (table, key))
            label.Get<LocalizedText>("text").Set(table, key);
    }

    /// <summary>A point without a picture is unseen, but still takes taps.</summary>
    private Node Lay(BG_RPGMap row, Node parent, string layer, int sortingOrder)
    {
        var point = pointPrefab.Instantiate(parent);
        (point.Name, point.Layer, point.WorldPosition) = ($"{row.f_ID}", Layers.Named(layer), row.f_Position);
        point.Add(
            new SpriteRenderer
            {
                Sprite = row.f_Res ?? AssetStore.Load<Sprite>(BlankPicture),
                Color = row.f_Res is null ? Rgba.Clear : Rgba.White,
                SortingOrder = sortingOrder,
            }
        );
        point.Add<BoxCollider>();
        return point;
    }

    /// <summary>A town shows one marker: that of its last event, with the number of them all.</summary>
    private void RefEvents()
    {
        eventInfoList.ForEach(marker => marker.Destroy());
        eventInfoList.Clear();
        foreach (var (town, point) in _towns)
        {
            var here = CommonService.Stage.f_SaveEvent?.FindAll(saved => saved.f_RPGMap == town);
            if (here is not [.., { f_Event: { } shown } last])
                continue;

            var marker = pointInfoPrefab.Instantiate(point);
            marker.Name = MarkerName;
            marker.Get<EventMarker>().Show(shown, town, last.DaysLeft, here.Count);
            eventInfoList.Add(marker);
        }
    }
}
