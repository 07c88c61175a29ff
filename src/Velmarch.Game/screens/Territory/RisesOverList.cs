namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>
/// Raises what stands on the ground (this node's children: the commons, the hall and the plots) while the build list
/// shows, as far as the lowest row of plots needs to stand whole above the list, so that no building hides under it;
/// and lowers it again once the list has gone. The ground itself, this node's picture, stays.
/// </summary>
public sealed class RisesOverList : Component
{
    /// <summary>Screen pixels between the lowest plot and the list.</summary>
    private const float Gap = 12;

    /// <summary>How quickly the land closes on where it stands: the share of the way left that it goes in a second.</summary>
    private const float Pace = 12;

    public required Node List { get; set; }

    /// <summary>The parent of the plots.</summary>
    public required Node Plots { get; set; }

    /// <summary>Frames from the list's opening over which it is measured, longer than its motion.</summary>
    private const int MeasuredFrames = 40;

    private bool _wasShown;
    private int _measuring;
    private float _lift = float.NaN;
    private float _raised;

    protected override void OnUpdate()
    {
        var land = Node.Children;
        var shows = List.ActiveInHierarchy;
        _measuring = shows ? (_wasShown ? _measuring - 1 : MeasuredFrames) : 0;
        _wasShown = shows;
        if (_measuring > 0) // the list rises into its place as it opens: the most that it asks holds
            _lift = float.IsNaN(_lift) ? Lift() : Math.Max(_lift, Lift());
        var target = shows && !float.IsNaN(_lift) ? _lift : 0;
        if (target == _raised)
            return;
        var step = (_raised - target) * Math.Min(1, Pace * Clock.UnscaledDeltaTime);
        for (var i = 0; i < land.Count; i++)
            land[i].LocalPosition = land[i].LocalPosition with { Y = land[i].LocalPosition.Y - step };
        _raised -= step;
        if (MathF.Abs(target - _raised) < 0.5f)
        {
            for (var i = 0; i < land.Count; i++)
                land[i].LocalPosition = land[i].LocalPosition with { Y = land[i].LocalPosition.Y + target - _raised };
            _raised = target;
        }
    }

    /// <summary>From where the list stands and where the plots stand at rest.</summary>
    private float Lift()
    {
        var lowest = Plots
            .Children.SelectMany(plot => plot.Children.Append(plot))
            .Where(part => part.ActiveInHierarchy)
            .Min(part => part.ScreenRect().Bottom);
        return Math.Max(0, List.ScreenRect().Top + Gap - (lowest - _raised));
    }
}
