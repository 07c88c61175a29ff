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
    /// <summary>
    /// The enabled sets that a window's next look looks at: those that wait to show, and those that show with pictures
    /// reserved since that are not found painted yet.
    /// </summary>
    private static readonly List<PictureSet> Looked = [];

    private readonly HashSet<Raster> _rasters = new(ReferenceEqualityComparer.Instance);

    /// <summary>The pictures that the branch comes to show after it opens, each with the largest size it shows it at.</summary>
    private readonly Dictionary<Sprite, Vector2> _reserved = new(ReferenceEqualityComparer.Instance);

    /// <summary>The tasks that the set waits for before it shows, told it by <see cref="ShowsAfter"/>.</summary>
    private readonly List<Task> _awaited = [];

    /// <summary>The frame that a window last drew, whose next frames hold back the sets that wait.</summary>
    private static long _windowDrew = long.MinValue;

    /// <summary>How many drawings of the branch and of the reserved pictures the look under way found unready.</summary>
    private int _unready;

    static PictureSet() =>
        Statics.OnReset(() =>
        {
            Looked.Clear();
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

    /// <summary>
    /// True for a screen that comes to show its hidden parts as it is worked, as a tip or a light under the pointer:
    /// each time it shows, what they show is reserved (<see cref="ReserveHidden"/>) as the branch lies when first looked
    /// at, laid out and placed, and again as it lies when it shows, since code may have hidden a part meanwhile that it
    /// shows again later, as an arrow that a talk's last line hides.
    /// </summary>
    public bool ReservesHidden { get; set; }

    /// <summary>True once the hidden parts were reserved for the showing under way.</summary>
    private bool _hiddenReserved;

    /// <summary>What the branch has reserved to show later, each picture with the largest size that it is shown at.</summary>
    public IReadOnlyDictionary<Sprite, Vector2> Reserved => _reserved;

    /// <summary>True when a window drew the frame before this one, or this one.</summary>
    internal static bool WindowDraws => _windowDrew >= Clock.Frame - 1;

    /// <summary>The sets that a window's next frame looks at, waiting or with pictures reserved since they showed.</summary>
    internal static IReadOnlyList<PictureSet> ToLook => Looked;

    /// <summary>True when a set that a window holds back holds the node, on it or above it.</summary>
    public static bool HoldsBack(Node node)
    {
        if (!WindowDraws)
            return false;
        for (var i = 0; i < Looked.Count; i++)
        {
            if (Looked[i].IsHeld && node.IsWithin(Looked[i].Node))
                return true;
        }
        return false;
    }

    /// <summary>Told by each frame that a window draws.</summary>
    internal static void WindowDrew() => _windowDrew = Clock.Frame;

    bool IHitFilter.AllowsHit(Vector2 screenPoint) => !IsHeld;

    bool IInputFilter.AllowsInput => !IsHeld;

    /// <summary>
    /// Reserves a picture that the branch comes to show only after it opens, as a card drawn into a hand, at the largest
    /// size on the screen, in virtual pixels, that it is shown at: the set shows once it is painted as well as what its
    /// branch shows first, and holds it as long as the rest. One reserved while the set shows, as by a list filled
    /// later, is looked at by the next frames of a window as a waiting set's are, and held once painted, the set showing
    /// on meanwhile. The reservations last as long as the set.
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
        if (IsActiveAndEnabled && !Looked.Contains(this))
            Looked.Add(this);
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

    /// <summary>Lets go of the reservations, as a part that shows one story after another does before the next's.</summary>
    public void ForgetReserved() => _reserved.Clear();

    /// <summary>Has a look find, or begin painting, each reserved picture at its size.</summary>
    internal void ReserveIn(Painter looker)
    {
        foreach (var (sprite, size) in _reserved)
            looker.Reserve(sprite, size);
    }

    /// <summary>Before a window's look ahead: a set that waits reserves its hidden parts, if it has not yet.</summary>
    internal static void BeginLook()
    {
        for (var i = 0; i < Looked.Count; i++)
        {
            var set = Looked[i];
            set._unready = 0;
            if (set is { ReservesHidden: true, IsReady: false, _hiddenReserved: false })
            {
                set._hiddenReserved = true;
                set.ReserveHidden(set.Node);
            }
        }
    }

    /// <summary>Told by a window's look, for each drawing of its branch or its reservations, how many found no raster ready.</summary>
    internal void Count(int unready) => _unready += unready;

    /// <summary>
    /// After a window's look ahead: each set that it found ready shows from this frame on, as does one whose branch it
    /// did not meet, which draws nothing; one under an opaque screen is looked at as any other. One that showed already
    /// is no longer looked at once its reservations are painted.
    /// </summary>
    internal static void EndLook()
    {
        for (var i = Looked.Count - 1; i >= 0; i--)
        {
            var set = Looked[i];
            set._awaited.RemoveAll(static task => task.IsCompleted);
            if (set._unready == 0 && set._awaited.Count == 0)
            {
                set.IsReady = true;
                Looked.RemoveAt(i);
                // What it hides now and had not reserved is looked at again from the next frame, as it shows.
                if (set.ReservesHidden)
                    set.ReserveHidden(set.Node);
            }
        }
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
        if (!Looked.Contains(this))
            Looked.Add(this);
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
            Looked.Remove(this);
        else
            LetGo();
    }

    protected override void OnDestroyed() => LetGo();

    private void LetGo()
    {
        Looked.Remove(this);
        foreach (var raster in _rasters)
            raster.LetGo();
        _rasters.Clear();
    }
}
