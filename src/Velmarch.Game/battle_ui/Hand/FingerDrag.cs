namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The aiming arrow. It curves from the held card to the pointer, snaps to a target, and reports the release.</summary>
public sealed class FingerDrag : Component
{
    /// <summary>A squared distance in world units: about 126 pixels.</summary>
    public const float SnapRange = 0.1f;

    private const string Atlas = "ABR_Public_BuffIcon.atlas";
    private const float TailScale = 0.6f;

    /// <summary>Between two nodes, in world units.</summary>
    private const float LeastGap = 0.11f;

    private static readonly ArrowLook Plain = new("Newbattle_img_keelbone_n", "Newbattle_img_keelhead_n", null);
    private static readonly ArrowLook AtFriend = new(
        "Newbattle_img_keelbone_friend",
        "Newbattle_img_keelhead_friend",
        "Newbattle_img_Friend"
    );
    private static readonly ArrowLook AtEnemy = new(
        "Newbattle_img_keelbone_enemy",
        "Newbattle_img_keelhead_enemy",
        "Newbattle_img_Enemy"
    );

    /// <summary>From the tail to the head.</summary>
    private readonly List<Image> _segments = [];
    private HandCardService? _handCardService;
    private Vector2 _startPos;
    private float _absorbRange;
    private Node? _closest;

    public required Template NodePrefab { get; set; }
    public required Node NodeParent { get; set; }

    /// <summary>The ring around the target.</summary>
    public required Image Reticle { get; set; }

    /// <summary>How far the curve bows, in world units.</summary>
    public float offset { get; set; } = 0.7f;

    /// <summary>The number of nodes, the head included.</summary>
    public int segment { get; set; } = 6;

    /// <summary>The button came up, over that target or over none.</summary>
    public Action<Node?>? OnReleasedPointer { get; set; }

    /// <summary>The arrow has snapped to a role, or left the one that it was on.</summary>
    public Action<Entity?>? OnChoosePointer { get; set; }

    /// <summary>The arrow has left that target.</summary>
    public Action<Node>? OnCancelPointer { get; set; }

    /// <summary>An aim is going on.</summary>
    public bool IsChoosed { get; private set; }

    /// <summary>The arrow is on a target.</summary>
    public bool isSelected => _closest is not null;

    /// <summary>The targets on offer.</summary>
    public OrderedDictionary<Node, Entity> AbsorbObjs { get; private set; } = [];

    public void InitHandCardService(HandCardService hCardService) => _handCardService = hCardService;

    public void SetStartPos(Vector2 position, OrderedDictionary<Node, Entity> absorbPoints, float range = SnapRange)
    {
        (_startPos, AbsorbObjs, _absorbRange) = (position, absorbPoints, range);
        SetAiming(true);
        Node.BringToFront();
    }

    /// <summary>Ends the aim without a report of a release.</summary>
    public void CloseDrag()
    {
        Choose(null);
        SetAiming(false);
    }

    /// <summary>
    /// Reserves every look that the arrow takes, its body, its head and its ring, at the largest that each is drawn,
    /// the ring as it lands round a target, as it comes to aim at a friend or a foe.
    /// </summary>
    public void ReserveLooks(PictureSet set)
    {
        // A node of the arrow takes the size of the picture that it shows, the head's larger than the body's.
        var scale = NodeParent.ScreenScale();
        var landing = Reticle.Node.Find<ClipAnimator>()?.Clip?.LargestScale ?? Vector2.One;
        foreach (var look in (ArrowLook[])[Plain, AtFriend, AtEnemy])
        {
            foreach (var part in (Sprite[])[SpriteNamed(look.Body), SpriteNamed(look.Head)])
                set.Reserve(part, part.Size * scale);
            if (look.Ring is { } ring)
                set.Reserve(SpriteNamed(ring), Reticle.SizeShowing(SpriteNamed(ring)) * landing);
        }
    }

    protected override void OnCreated()
    {
        for (var i = 0; i < segment; i++)
        {
            var node = NodePrefab.Instantiate(NodeParent);
            node.Scale = new(float.Lerp(TailScale, 1, i / (segment - 1f)));
            _segments.Add(node.Get<Image>());
        }
        Dress(Plain);
        SetAiming(false);
    }

    protected override void OnUpdate()
    {
        if (!IsChoosed)
            return;
        if (Pointer.TouchCount == 1)
            OnDrag(Node.ScreenToWorld(Pointer.Position));
        else
            OnReleasedMouse();
    }

    private void OnDrag(Vector2 pointer)
    {
        Choose(
            AbsorbObjs
                .Where(target => target.Key.IsAlive() && !target.Value.IsRemoved)
                .Select(target => target.Key)
                .Where(target => Vector2.DistanceSquared(target.WorldPosition, pointer) < _absorbRange)
                .MinBy(target => Vector2.DistanceSquared(target.WorldPosition, pointer))
        );

        var end = _closest?.WorldPosition ?? pointer;
        var bow = Math.Min(offset, Vector2.Distance(_startPos, end) / 2);
        LayOut(PhysicUtility.GetBezier(_startPos, end, segment - 1, bow));
        Reticle.Node.WorldPosition = end;
    }

    /// <summary>From the head backwards, leaving out the nodes that a short arrow has no room for.</summary>
    private void LayOut(Vector2[] poses)
    {
        Vector2? ahead = null;
        for (var index = segment - 1; index >= 0; index--)
        {
            var node = _segments[index].Node;
            node.Active = ahead is not { } next || Vector2.Distance(poses[index], next) >= LeastGap;
            if (!node.Active)
                continue;
            var heading = ahead - poses[index] ?? poses[index] - poses[index - 1];
            node.Rotation = float.RadiansToDegrees(MathF.Atan2(-heading.X, heading.Y));
            ahead = node.WorldPosition = poses[index];
        }
    }

    private void OnReleasedMouse()
    {
        var target = _closest;
        CloseDrag();
        OnReleasedPointer?.Invoke(target);
    }

    private void Choose(Node? target)
    {
        if (target == _closest)
            return;
        if (_closest is not null)
            OnCancelPointer?.Invoke(_closest);
        _closest = target;

        var role = target is null ? null : AbsorbObjs[target];
        Dress(
            role switch
            {
                null => Plain,
                { IsEnemy: true } => AtEnemy,
                _ => AtFriend,
            }
        );
        OnChoosePointer?.Invoke(role);
    }

    private void SetAiming(bool isAiming)
    {
        IsChoosed = NodeParent.Active = isAiming;
        _handCardService?.DrawFingerDrag = isAiming;
    }

    private void Dress(ArrowLook look)
    {
        foreach (var image in _segments)
        {
            image.Sprite = SpriteNamed(image == _segments[^1] ? look.Head : look.Body);
            image.SetNativeSize();
        }

        // Hidden first, so that it closes in anew on each target.
        Reticle.Node.Active = false;
        if (look.Ring is not null)
            (Reticle.Sprite, Reticle.Node.Active) = (SpriteNamed(look.Ring), true);
    }

    private static Sprite SpriteNamed(string name) => AssetStore.Load<Sprite>($"{Atlas}[{name}]");

    private sealed record ArrowLook(string Body, string Head, string? Ring);
}
