namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// Owns the rasters of a branch that shows as one (a screen, a scene), and holds it back unseen and untouchable in a
/// window until they are painted, so that it opens whole.
/// </summary>
public sealed partial class PictureSet : Component, IInputFilter
{
    /// <summary>
    /// Enabled sets that wait to show, or that show with reservations not yet found painted, and those kept while hidden
    /// that were hidden before they were ready, until painted.
    /// </summary>
    private static readonly List<PictureSet> Looked = [];

    private readonly HashSet<Raster> _rasters = new(ReferenceEqualityComparer.Instance);

    private readonly Dictionary<Sprite, Vector2> _reserved = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// What its hidden parts show in this showing: found afresh each time it shows, since a pop-up filled anew would
    /// otherwise keep painting and waiting for what it showed before.
    /// </summary>
    private readonly Dictionary<Sprite, Vector2> _hiddenShown = new(ReferenceEqualityComparer.Instance);

    private readonly List<Task> _awaited = [];

    private static long _windowDrew = long.MinValue;

    /// <summary>Drawings that the look under way found unready.</summary>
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
    /// Only while a window draws, since nothing else looks whether it is ready, and while its branch shows: a hidden one
    /// that paints meanwhile holds nothing back.
    /// </summary>
    public bool IsHeld => WindowDraws && IsActiveAndEnabled && !IsReady;

    /// <summary>
    /// Keeps the rasters while disabled, for a branch that shows again at once (a loading cover); one hidden before it
    /// was ready has them painted meanwhile, so that it comes at once the first time too.
    /// </summary>
    public bool KeepsWhileHidden { get; set; }

    /// <summary>
    /// Reserves the hidden parts (a tip, a light under the pointer) as first looked at and again before it shows, since
    /// code may hide a part meanwhile that it shows later.
    /// </summary>
    public bool ReservesHidden { get; set; }

    private bool _hiddenReserved;

    /// <summary>
    /// Counts the reservations that added a picture or a larger size, to tell whether a walk found more.
    /// </summary>
    private int _reservations;

    /// <summary>Each picture reserved with the largest size, in virtual pixels, that it is shown at, as they stand now.</summary>
    public IReadOnlyDictionary<Sprite, Vector2> Reserved
    {
        get
        {
            var all = new Dictionary<Sprite, Vector2>(_reserved, ReferenceEqualityComparer.Instance);
            foreach (var (sprite, size) in _hiddenShown)
                all[sprite] = all.TryGetValue(sprite, out var other) ? Vector2.Max(size, other) : size;
            return all;
        }
    }

    /// <summary>This frame or the last, since the game asks before the frame draws.</summary>
    internal static bool WindowDraws => _windowDrew >= Clock.Frame - 1;

    internal static IReadOnlyList<PictureSet> ToLook => Looked;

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

    /// <summary>The sets that hold their branches back now.</summary>
    internal static int HeldCount()
    {
        var held = 0;
        for (var i = 0; i < Looked.Count; i++)
            held += Looked[i].IsHeld ? 1 : 0;
        return held;
    }

    internal static void WindowDrew() => _windowDrew = Clock.Frame;

    /// <summary>
    /// Keeps keys and the pointer off its branch while held; the hit test still finds the branch, so that a click on it
    /// reaches nothing beneath either (a pop-up that was asked for takes the clicks that come before it shows).
    /// </summary>
    bool IInputFilter.AllowsInput => !IsHeld;

    /// <summary>For a picture that code shows later (a card drawn into a hand), at the largest size shown.</summary>
    public void Reserve(Sprite sprite, Vector2 size) => Reserve(_reserved, sprite, size);

    private void Reserve(Dictionary<Sprite, Vector2> into, Sprite sprite, Vector2 size)
    {
        size = Vector2.Abs(size);
        if (size.X <= 0 || size.Y <= 0)
            return;
        var had = into.TryGetValue(sprite, out var other);
        if (had && other.X >= size.X && other.Y >= size.Y)
            return;
        into[sprite] = had ? Vector2.Max(size, other) : size;
        _reservations++;
        if (IsActiveAndEnabled && !Looked.Contains(this))
            Looked.Add(this);
    }

    /// <summary>
    /// Waits too for what the task puts in the branch (a figure loading); a failed task ends it, and so does the end of
    /// the lifetime whose waits the task awaits, if named, since that drops it unfinished.
    /// </summary>
    public void ShowsAfter(Task task, Lifetime? owner = null)
    {
        _awaited.RemoveAll(static done => done.IsCompleted);
        if (task.IsCompleted)
            return;
        _awaited.Add(task);
        owner?.OnEnd(() => _awaited.Remove(task));
    }

    /// <summary>For a part that shows one thing after another, before it reserves the next's pictures.</summary>
    public void ForgetReserved() => _reserved.Clear();

    /// <summary>For a part that shows one of several, as it shows another: forgets these of what it reserved.</summary>
    public void Forget(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
            _reserved.Remove(sprite);
    }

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

    internal void Count(int unready) => _unready += unready;

    /// <summary>
    /// Looks at what each set reserved, and shows each that the look found ready; a set whose branch the look did not
    /// meet draws nothing, so it shows too.
    /// </summary>
    internal static void EndLook(Painter looker)
    {
        for (var i = 0; i < Looked.Count; i++)
        {
            var (set, unready) = (Looked[i], looker.LeftOut);
            looker.Holder = set;
            foreach (var (sprite, size) in set._reserved)
                looker.Reserve(sprite, size);
            foreach (var (sprite, size) in set._hiddenShown)
                looker.Reserve(sprite, size);
            set._unready += looker.LeftOut - unready;
        }
        looker.Holder = null;
        for (var i = Looked.Count - 1; i >= 0; i--)
        {
            var set = Looked[i];
            set._awaited.RemoveAll(static task => task.IsCompleted);
            if (set._unready == 0 && set._awaited.Count == 0 && !set.HidesMoreThanReserved())
            {
                set.IsReady = true;
                Looked.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// A part hidden since the first look, as a talk's arrow that its last line hid while its painting was under way,
    /// is reserved now and looked at in the next frame, so that the set shows only once it is painted too.
    /// </summary>
    private bool HidesMoreThanReserved()
    {
        if (!ReservesHidden)
            return false;
        var before = _reservations;
        ReserveHidden(Node);
        return _reservations != before;
    }

    internal void Hold(Raster raster)
    {
        if (_rasters.Add(raster))
            raster.Hold();
    }

    protected override void OnEnabled() => ShowsAgain();

    internal void ShowsAgain()
    {
        (IsReady, _hiddenReserved) = (false, false);
        _hiddenShown.Clear();
        if (!Looked.Contains(this))
            Looked.Add(this);
    }

    /// <summary>Holds the branch back again until what it shows now is painted (a figure given new motions).</summary>
    public void ShowsAnew()
    {
        if (!IsActiveAndEnabled)
            return;
        LetGo();
        ShowsAgain();
    }

    protected override void OnDisabled()
    {
        if (!KeepsWhileHidden)
            LetGo();
        else if (IsReady)
            Looked.Remove(this);
        else
            ReserveShown(Node); // looked at while hidden, until painted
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
