namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>Fades, tints or switches off a whole branch at once. Its look reaches world sprites too.</summary>
public sealed class CanvasGroup : Component, IBranchEffect, IHitFilter
{
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public Rgba Tint { get; set; } = Rgba.White;
    public float Grey { get; set; }
    public float Flash { get; set; }
    public float Brightness { get; set; } = 1;

    /// <summary>False to make every control under it ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False to let the pointer through. Being invisible does not.</summary>
    public bool BlocksHits { get; set; } = true;

    internal Look Look => new(Tint.WithAlpha(Tint.A * Alpha), Grey, Flash, Brightness);

    /// <summary>The look that a node takes from its own group and those above it.</summary>
    public static Look LookOf(Node? node) =>
        Nearest(node) is { } group ? group.Look * LookOf(group.Node.Parent) : Look.Plain;

    internal static bool AllowsInteraction(Node? node) =>
        Nearest(node) is not { } group || (group.Interactable && AllowsInteraction(group.Node.Parent));

    internal static bool LetsHitsReach(Node? node) =>
        Nearest(node) is not { } group || (group.BlocksHits && LetsHitsReach(group.Node.Parent));

    void IBranchEffect.Apply(Painter painter) => painter.Inherited *= Look;

    bool IHitFilter.AllowsHit(Vector2 screenPoint) => BlocksHits;

    private static CanvasGroup? Nearest(Node? node) =>
        node?.FindInParents<CanvasGroup>() is { } group ? (group.Enabled ? group : Nearest(group.Node.Parent)) : null;
}
