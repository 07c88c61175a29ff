namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>Pins a bubble to the edge of the view for each place of interest that is out of sight. A click glides there.</summary>
public sealed class MapBubble : Component
{
    /// <summary>The part of the screen in which the map counts as visible.</summary>
    private static readonly Rect Panel = new(0, 0, Screen.Width, Screen.Height * 77f / 90);

    /// <summary>Screen pixels between the view's edge and a bubble's tip, so that a bubble pointing off the screen reads whole.</summary>
    private const float Margin = 12;

    private static readonly BubbleLook CampLook = new("campsite", "campsiteicon");
    private static readonly BubbleLook EventLook = new("unknown", "missionicon_unknown");
    private static readonly BubbleLook QuestLook = new("normal", "missionicon_normal", "mission_star");
    private static readonly BubbleLook EliteLook = new("choose", "missionicon_elite01", "mission_star_orange");
    private static readonly BubbleLook BossLook = new("boss", "missionicon_decisivebattle01", "mission_star_red");

    private readonly List<(Node Bubble, Node Building)> _bubbles = [];
    private readonly LatestFill _fill = new();

    /// <summary>The controls that a bubble slides off, asked again in each frame into one list.</summary>
    private readonly List<Rect> _controls = [];
    private Vector2 _bubbleSize;

    /// <summary>A glide that a bubble asked for is running.</summary>
    public bool isMoving { get; set; }

    /// <summary>Makes the bubbles, in place of any earlier ones. The offers are keyed by their buildings.</summary>
    /// <param name="camp">Null while the map shows no camp.</param>
    public async Task InitQuestAndEvent(
        AddressableAssetPool pool,
        IEnumerable<KeyValuePair<Node, QuestInfo>> quests,
        IEnumerable<KeyValuePair<Node, EventInfo>> events,
        Node? camp
    )
    {
        var fill = _fill.Begin(this);
        _bubbles.Clear();
        if (camp is not null)
            await Add(camp, CampLook);
        foreach (var (building, quest) in quests)
            await Add(building, LookOf(quest.Rank), quest.Rank);
        foreach (var (building, _) in events)
            await Add(building, EventLook);

        async Task Add(Node building, BubbleLook look, Difficulty? rank = null)
        {
            var bubble = await pool.TakeFor(fill, UIConst.MapPrefabConst.Bubble, Node);
            look.Dress(bubble, rank);
            fill.OnClick(bubble.Get<Button>(), () => GlideTo(building));
            _bubbleSize = bubble.Get("Image").Size;
            _bubbles.Add((bubble, building));
            Place(bubble, building);
        }
    }

    /// <summary>Reserves what a bubble shows in each of its looks, as the map lays them for its day.</summary>
    public void ReserveLooks(PictureSet set)
    {
        set.ReserveLaid(UIConst.MapPrefabConst.Bubble, Node);
        var scale = Node.ScreenScale();
        foreach (var look in (BubbleLook[])[CampLook, EventLook, QuestLook, EliteLook, BossLook])
        {
            foreach (var (path, sprite) in look.Pictures)
            {
                if (Template.SizeShown(UIConst.MapPrefabConst.Bubble, path, sprite) is { } size)
                    set.Reserve(sprite, size * scale);
            }
        }
    }

    public void RemoveRandomEvent(IReadOnlyCollection<Node> buildings)
    {
        foreach (var entry in _bubbles.FindAll(entry => buildings.Contains(entry.Building)))
        {
            _bubbles.Remove(entry);
            entry.Bubble.Active = false;
        }
    }

    public bool NeedBubbleActive(Node building) => !Panel.Contains(building.WorldPosition);

    /// <param name="eulerZ">The turn that makes a bubble whose tip is at its bottom point at the building.</param>
    public Vector2 GetBubblePos(Node building, out float eulerZ)
    {
        var position = Vector2.Clamp(
            building.WorldPosition,
            Panel.Min + _bubbleSize / 2 + new Vector2(Margin),
            Panel.Max - _bubbleSize / 2 - new Vector2(Margin)
        );
        var away = position - building.WorldPosition;
        eulerZ = float.RadiansToDegrees(MathF.Atan2(away.Y, away.X)) - 90;
        return position;
    }

    protected override void OnUpdate()
    {
        foreach (var (bubble, building) in _bubbles)
            Place(bubble, building);
    }

    private static BubbleLook LookOf(Difficulty rank) =>
        rank switch
        {
            Difficulty.Boss => BossLook,
            Difficulty.Elite => EliteLook,
            _ => QuestLook,
        };

    private void Place(Node bubble, Node building)
    {
        bubble.Active = building.ActiveInHierarchy && NeedBubbleActive(building);
        if (!bubble.Active)
            return;
        bubble.WorldPosition = GetBubblePos(building, out var turn);
        bubble.Get("Image").Rotation = turn;
        // Off the controls along the edge, such as the camp's bar of visitors, still pointing the same way.
        KeepClear.Places(_controls, static part => part.Find<KeepClear>() is { LabelsOnly: false, Scenery: false });
        var at = bubble.ScreenRect();
        var off = StayOnScreen.WayOff(at, Panel, _controls);
        if (off != Vector2.Zero && bubble.Parent is { } parent)
            bubble.LocalPosition += parent.ScreenToLocal(at.Center + off) - parent.ScreenToLocal(at.Center);
    }

    private void GlideTo(Node building)
    {
        if (isMoving)
            return;
        isMoving = true;
        Node.Get<MapDrag>("../Drag").MoveTo(building.WorldPosition, isBubble: true, isInit: false);
    }

    private sealed record BubbleLook(string Body, string Icon, string? Star = null)
    {
        public void Dress(Node bubble, Difficulty? rank)
        {
            bubble.Get<Image>("Image").Sprite = Load($"Newmission_img_bubble_{Body}");
            bubble.Get<Image>("Type").Sprite = Load($"Newmission_img_{Icon}");
            bubble.Get("Describe").Active = Star is not null;
            if (Star is null)
            {
                bubble.Get("Type").LocalPosition = Vector2.Zero;
                return;
            }
            bubble.Get<Image>("Describe/Star").Sprite = Load(Star);
            bubble.Get<Text>("Describe/Value").Value = $"{(int?)rank + 1}";
        }

        /// <summary>Each picture that it puts in a bubble, with the path of the image that shows it.</summary>
        public IEnumerable<(string Path, Sprite Sprite)> Pictures =>
            Star is null
                ? [("Image", Load($"Newmission_img_bubble_{Body}")), ("Type", Load($"Newmission_img_{Icon}"))]
                :
                [
                    ("Image", Load($"Newmission_img_bubble_{Body}")),
                    ("Type", Load($"Newmission_img_{Icon}")),
                    ("Describe/Star", Load(Star)),
                ];

        private static Sprite Load(string name) => AssetStore.Load<Sprite>($"Map.atlas[{name}]");
    }
}
