namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// The pictures of a branch that shows as one, as a screen or a scene. Each time it is enabled, a window's frames hold
/// it back and look at it as it will be drawn, on a canvas that keeps nothing, beginning on spare cores the pictures
/// that they find unpainted; it shows from the first frame whose look finds every one ready. It then holds the rasters
/// that its looks found, and those that a window's frames draw in its branch since, but for a large picture's tiles,
/// until it is disabled, so that none is let go of while it lasts, however long it stays covered; one that several
/// sets hold is counted, and goes once the last lets go and no frame draws it. While it is held back, its branch
/// takes no pointer and no key, so that nothing unseen can be pressed. Other renderers draw it at once. On a camera's
/// node it is held back each time the camera is turned on, for all that the camera sees, but holds none of it.
/// </summary>
public sealed partial class PictureSet : Component, IHitFilter, IInputFilter
{
    private static readonly List<PictureSet> Held = [];

    private readonly HashSet<Raster> _rasters = new(ReferenceEqualityComparer.Instance);

    /// <summary>The pictures that the branch comes to show after it opens, each with the largest size it shows it at.</summary>
    private readonly Dictionary<Sprite, Vector2> _reserved = new(ReferenceEqualityComparer.Instance);

    /// <summary>The frame that a window last drew, whose next frames hold back the sets that wait.</summary>
    private static long _windowDrew = long.MinValue;

    static PictureSet() =>
        Statics.OnReset(() =>
        {
            Held.Clear();
            Freshened.Clear();
            _windowDrew = long.MinValue;
        });

    /// <summary>True once a window's look has found its pictures ready, since it was last enabled.</summary>
    public bool IsReady { get; private set; }

    /// <summary>
    /// True while a window holds it back unseen. Without a window, or while the window draws nothing, as when hidden,
    /// nothing is held, since nothing would look whether it is ready: headless play reaches a screen as soon as it
    /// opens, and a screen's motions and the game that waits on them go on.
    /// </summary>
    public bool IsHeld => WindowDraws && Enabled && !IsReady;

    /// <summary>
    /// True for a branch that comes back again and again for as long as it lasts, as a loading cover: it goes on
    /// holding its rasters while it is disabled, so that it shows again from the frame that enables it, and lets them
    /// go only when it is destroyed.
    /// </summary>
    public bool KeepsWhileHidden { get; set; }

    /// <summary>True when a window drew the frame before this one, or this one.</summary>
    internal static bool WindowDraws => _windowDrew >= Clock.Frame - 1;

    /// <summary>The enabled sets that are not ready yet, which a window's frame looks at.</summary>
    internal static IReadOnlyList<PictureSet> Waiting => Held;

    /// <summary>
    /// Of the look under way: whether it met the set's branch, how many drawings there found no raster, and whether it
    /// looked at the reserved pictures.
    /// </summary>
    private (bool Met, int Unready, bool Reserved) _look;

    /// <summary>True when a set that a window holds back holds the node, on it or above it.</summary>
    public static bool HoldsBack(Node node)
    {
        if (!WindowDraws)
            return false;
        for (var i = 0; i < Held.Count; i++)
        {
            if (Held[i].IsHeld && node.IsWithin(Held[i].Node))
                return true;
        }
        return false;
    }

    /// <summary>Told by each frame that a window draws.</summary>
    internal static void WindowDrew() => _windowDrew = Clock.Frame;

    bool IHitFilter.AllowsHit(Vector2 screenPoint) => !IsHeld;

    bool IInputFilter.AllowsInput => !IsHeld;

    /// <summary>Before a window's look ahead.</summary>
    internal static void BeginLook()
    {
        foreach (var set in Held)
            set._look = default;
    }

    /// <summary>Told by a window's look, for each drawing of its branch, how many drawings found no raster ready.</summary>
    internal void Count(int unready) => _look = (true, _look.Unready + unready, _look.Reserved);

    /// <summary>
    /// Reserves a picture that the branch comes to show only after it opens, as a card drawn into a hand, at the largest
    /// size on the screen, in virtual pixels, that it is shown at: the set shows once it is painted as well as what its
    /// branch shows first, and holds it as long as the rest. Made before the set first shows, as its screen is read; one
    /// reserved while it shows, as by a list filled later, is begun by the next frame of a window and held once painted,
    /// the set showing on meanwhile. The reservations last as long as the set.
    /// </summary>
    public void Reserve(Sprite sprite, Vector2 size)
    {
        size = Vector2.Abs(size);
        if (size.X <= 0 || size.Y <= 0)
            return;
        var had = _reserved.TryGetValue(sprite, out var other);
        if (had && other.X >= size.X && other.Y >= size.Y)
            return;
        _reserved[sprite] = had ? Vector2.Max(size, other) : size;
        _reservations++;
        // One reserved while the set shows, as what a list filled later lays, is painted now, ahead of its first frame.
        if (IsReady)
        {
            _fresh[sprite] = _fresh.TryGetValue(sprite, out var fresh) ? Vector2.Max(size, fresh) : size;
            if (!Freshened.Contains(this))
                Freshened.Add(this);
        }
    }

    /// <summary>What was reserved while the set showed and is not painted yet, each with its largest size.</summary>
    private readonly Dictionary<Sprite, Vector2> _fresh = new(ReferenceEqualityComparer.Instance);

    /// <summary>The sets that show with reservations not painted yet, which a window's frame begins and holds.</summary>
    private static readonly List<PictureSet> Freshened = [];

    /// <inheritdoc cref="Freshened"/>
    internal static IReadOnlyList<PictureSet> Fresh => Freshened;

    /// <summary>What was reserved while the set showed and is not found painted yet, each at its largest size.</summary>
    internal IReadOnlyDictionary<Sprite, Vector2> FreshReserved => _fresh;

    /// <summary>Told by a window's look of the reservations that it found painted, which the set now holds.</summary>
    internal void Readied(List<Sprite> found)
    {
        foreach (var sprite in found)
            _fresh.Remove(sprite);
        if (_fresh.Count == 0)
            Freshened.Remove(this);
    }

    /// <summary>
    /// Keeps the set from showing until the task ends, as the loading of a figure that the branch shows from its
    /// opening: what the task puts in the branch is then looked at, and painted, as the rest. A task that fails lets
    /// the set show as one that ends.
    /// </summary>
    public void ShowsAfter(Task task)
    {
        if (!task.IsCompleted)
            _awaited.Add(task);
    }

    /// <summary>The tasks that the set waits for before it shows, told it by <see cref="ShowsAfter"/>.</summary>
    private readonly List<Task> _awaited = [];

    /// <summary>Lets go of the reservations, as a part that shows one story after another does before the next's.</summary>
    public void ForgetReserved()
    {
        _reserved.Clear();
        _fresh.Clear();
        Freshened.Remove(this);
    }

    /// <summary>What the branch has reserved to show later, each picture with the largest size that it is shown at.</summary>
    public IReadOnlyDictionary<Sprite, Vector2> Reserved => _reserved;

    /// <summary>
    /// True for a screen that comes to show its hidden parts as it is worked, as a tip or a light under the pointer:
    /// each time it shows, what they show is reserved (<see cref="ReserveHidden"/>) as the branch lies when first looked
    /// at, laid out and placed, and again as it lies when its pictures are found ready, since code may have hidden a
    /// part meanwhile that it shows again later, as an arrow that a talk's last line hides.
    /// </summary>
    public bool ReservesHidden { get; set; }

    /// <summary>True once the hidden parts were reserved for the showing under way.</summary>
    private bool _hiddenReserved;

    /// <summary>Counts the reservations that changed what the set holds, so that a look tells whether one came.</summary>
    private int _reservations;

    /// <summary>The reserved pictures, the first time that a look at the branch asks in that look; else null.</summary>
    internal Dictionary<Sprite, Vector2>? ReservedToLook()
    {
        if (ReservesHidden && !_hiddenReserved)
        {
            _hiddenReserved = true;
            ReserveHidden(Node);
        }
        if (_look.Reserved || _reserved.Count == 0)
            return null;
        _look.Reserved = true;
        return _reserved;
    }

    /// <summary>
    /// After a window's look ahead: each set that it found ready shows from this frame on, as does one that it did not
    /// meet, whose branch draws nothing; one under an opaque screen is looked at as any other.
    /// </summary>
    internal static void EndLook()
    {
        for (var i = Held.Count - 1; i >= 0; i--)
        {
            var set = Held[i];
            set._awaited.RemoveAll(static task => task.IsCompleted);
            if (set._look.Unready == 0 && set._awaited.Count == 0 && !set.ReservesHiddenAnew())
            {
                set.IsReady = true;
                Held.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// True when a set that reserves its hidden parts, found ready, finds that what it now hides was not reserved yet:
    /// the next look readies that too before the set shows.
    /// </summary>
    private bool ReservesHiddenAnew()
    {
        if (!ReservesHidden)
            return false;
        var before = _reservations;
        ReserveHidden(Node);
        return _reservations != before;
    }

    /// <summary>Told of each raster that a look at its branch found ready, and that a frame drew there since it showed.</summary>
    internal void Hold(Raster raster)
    {
        if (_rasters.Add(raster))
            raster.Hold();
    }

    protected override void OnEnabled() => ShowsAgain();

    /// <summary>Holds the set back until a window's look finds its pictures ready, as each time it is enabled.</summary>
    internal void ShowsAgain()
    {
        (IsReady, _hiddenReserved) = (false, false);
        _fresh.Clear(); // the look at its next showing readies all that it reserved
        Freshened.Remove(this);
        if (!Held.Contains(this))
            Held.Add(this);
    }

    /// <summary>
    /// Holds the branch back again, while it stays enabled, until what it shows now is painted, as a figure that is set
    /// to play another role's motions: it lets go of what it held, and holds what it shows anew.
    /// </summary>
    public void ShowsAnew()
    {
        if (!IsActiveAndEnabled)
            return;
        LetGo();
        ShowsAgain();
    }

    protected override void OnDisabled()
    {
        if (KeepsWhileHidden)
            Held.Remove(this);
        else
            LetGo();
    }

    protected override void OnDestroyed() => LetGo();

    private void LetGo()
    {
        Held.Remove(this);
        Freshened.Remove(this);
        _fresh.Clear();
        foreach (var raster in _rasters)
            raster.LetGo();
        _rasters.Clear();
    }
}
