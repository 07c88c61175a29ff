namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>
/// Makes room for the build list while it shows: what stands on the ground (this node's children: the commons, the
/// hall and the plots) rises until the lowest row of plots stands whole above the list; where the HUD that hangs from
/// the screen's top leaves too little room for that, it is drawn smaller too, its top under the HUD, so that every
/// building shows whole. It settles once the list has gone. The ground itself, this node's picture, stays. The names
/// on the land shrink with it only until their letters reach the least readable size, and hold there.
/// </summary>
public sealed class RisesOverList : Component
{
    /// <summary>Screen pixels between the land and the list, or the HUD.</summary>
    private const float Gap = 12;

    /// <summary>How quickly the land closes on where it stands: the share of the way left that it goes in a second.</summary>
    private const float Pace = 12;

    public required Node List { get; set; }

    /// <summary>The parent of the plots.</summary>
    public required Node Plots { get; set; }

    /// <summary>The name of the plate, on a plot or a part of the land, that holds its name.</summary>
    public required string NamePlate { get; set; }

    /// <summary>Frames from the list's opening over which it is measured, longer than its motion.</summary>
    private const int MeasuredFrames = 40;

    private bool _wasShown;
    private int _measuring;
    private float _listTop = float.NaN;

    /// <summary>Where each part of the land stands at rest: in its parent, and on the screen.</summary>
    private (Vector2 Local, Vector2 Screen, Vector2 Scale)[] _rest = [];

    /// <summary>The land at rest on the screen, from the foot of the lowest plot to the top of what stands highest.</summary>
    private Rect _land;

    private Fit _now = Fit.AtRest;
    private Fit _target = Fit.AtRest;

    /// <summary>How large the land is drawn now, 1 at rest.</summary>
    public float Drawn => _now.Scale;

    /// <summary>Raised in the frame that the land moves, once it stands in its new place.</summary>
    public event Action? Moved;

    private readonly List<Rect> _parts = [];

    /// <summary>Each name's plate, its words, and its scale at rest.</summary>
    private readonly List<(Node Plate, Text Words, Vector2 Scale)> _plates = [];

    /// <summary>The land drawn at that scale about the top of its middle, then raised by that many screen pixels.</summary>
    private readonly record struct Fit(float Scale, float Lift)
    {
        public static readonly Fit AtRest = new(1, 0);

        public Fit Toward(Fit target, float share) =>
            MathF.Abs(target.Lift - Lift) < 0.5f && MathF.Abs(target.Scale - Scale) < 0.0005f
                ? target
                : new(Scale + (target.Scale - Scale) * share, Lift + (target.Lift - Lift) * share);
    }

    protected override void OnStart()
    {
        foreach (var plate in Node.Children.Concat(Plots.Children).Select(part => part.Find(NamePlate)).OfType<Node>())
        {
            if (plate.FindInChildren<Text>() is { } words)
                _plates.Add((plate, words, plate.Scale));
        }
    }

    protected override void OnUpdate()
    {
        Rise();
        // Every frame, since a name can change while the land is small.
        HoldNames();
    }

    private void Rise()
    {
        var shows = List.ActiveInHierarchy;
        _measuring = shows ? (_wasShown ? _measuring - 1 : MeasuredFrames) : 0;
        _wasShown = shows;
        if (!shows)
            (_target, _listTop) = (Fit.AtRest, float.NaN);
        else if (_measuring > 0) // the list rises into its place as it opens: the most that it asks holds
        {
            if (_now == Fit.AtRest)
                MeasureAtRest();
            _listTop = float.IsNaN(_listTop) ? List.ScreenRect().Top : Math.Max(_listTop, List.ScreenRect().Top);
            _target = FitAbove(_listTop + Gap, Ceiling() - Gap);
        }
        if (_now == _target)
            return;
        _now = _now.Toward(_target, Math.Min(1, Pace * Clock.UnscaledDeltaTime));
        Place();
    }

    private void MeasureAtRest()
    {
        var land = Node.Children;
        _rest = [.. land.Select(part => (part.LocalPosition, part.WorldPosition, part.Scale))];
        var standing = land.SelectMany(part => part.Children.Append(part))
            .Concat(Plots.Children.SelectMany(plot => plot.Children))
            .Where(part => part.ActiveInHierarchy && part.Size != Vector2.Zero)
            .Select(part => part.ScreenRect())
            .ToList();
        var lowest = Plots
            .Children.SelectMany(plot => plot.Children.Append(plot))
            .Where(part => part.ActiveInHierarchy)
            .Min(part => part.ScreenRect().Bottom);
        _land = Rect.FromCorners(
            new(standing.Min(part => part.Left), lowest),
            new(standing.Max(part => part.Right), standing.Max(part => part.Top))
        );
    }

    /// <summary>The bottom of what hangs from the screen's top over the land, as the HUD's bar and pennant.</summary>
    private float Ceiling()
    {
        KeepClear.Places(_parts);
        var ceiling = (float)Screen.Height;
        foreach (var part in _parts)
        {
            if (part.Top >= Screen.Height - 1 && part.Right > _land.Left && part.Left < _land.Right)
                ceiling = Math.Min(ceiling, part.Bottom);
        }
        return ceiling;
    }

    /// <summary>The least change that stands the land between that floor and ceiling: none, a lift, or a lift and a
    /// smaller scale where it does not fit whole.</summary>
    private Fit FitAbove(float floor, float ceiling)
    {
        if (_land.Bottom >= floor)
            return Fit.AtRest;
        var lift = floor - _land.Bottom;
        if (_land.Top + lift <= ceiling)
            return new(1, lift);
        return new(Math.Clamp((ceiling - floor) / _land.Height, 0.5f, 1), ceiling - _land.Top);
    }

    private void HoldNames()
    {
        foreach (var (plate, words, rest) in _plates)
        {
            plate.Scale = rest;
            if (_now != Fit.AtRest && words.ShownFontSize is > 0 and var shown)
                plate.Scale = rest * Math.Max(1, Text.LeastShownSize / shown);
        }
    }

    private void Place()
    {
        var land = Node.Children;
        var top = new Vector2(_land.Center.X, _land.Top);
        for (var i = 0; i < land.Count && i < _rest.Length; i++)
        {
            var (local, screen, scale) = _rest[i];
            land[i].Scale = scale * _now.Scale;
            if (_now == Fit.AtRest)
                land[i].LocalPosition = local;
            else
                land[i].WorldPosition = top + (screen - top) * _now.Scale + new Vector2(0, _now.Lift);
        }
        Moved?.Invoke();
    }
}
