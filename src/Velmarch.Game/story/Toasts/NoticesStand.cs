namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>
/// Where a screen has the save notices stand, clear of its wordmark or banner: from this node's top down, as wide as
/// it. Without one the notices stand at the top of the screen.
/// </summary>
public sealed class NoticesStand : Component
{
    private static readonly List<NoticesStand> Shown = [];

    static NoticesStand() => Statics.OnReset(Shown.Clear);

    /// <summary>The place of the screen that showed last, if it names one.</summary>
    public static NoticesStand? Current => Shown.LastOrDefault(stand => stand.Node.ActiveInHierarchy);

    /// <summary>How many notices stand there at once; more wait their turn.</summary>
    public int Holds { get; set; } = int.MaxValue;

    protected override void OnEnabled() => Shown.Add(this);

    protected override void OnDisabled() => Shown.Remove(this);
}
