namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>Something that a track can animate: how its values are written in content, and how they reach a node.</summary>
/// <param name="Bind">Gives null for a node that lacks the property.</param>
internal sealed record NodeProperty(Func<YamlValue, Vector4> Read, Func<Node, Action<Vector4>?> Bind)
{
    private static readonly Dictionary<string, NodeProperty> All = new()
    {
        ["move"] = Pair(node => node.GetOrAdd<RestPose>().Move) with { IsOffset = true },
        ["turn"] = Number(node => node.GetOrAdd<RestPose>().Turn) with { IsOffset = true },
        ["position"] = Pair(node => at => node.AnchoredPosition = at),
        ["x"] = Number(node => x => node.AnchoredPosition = node.AnchoredPosition with { X = x }),
        ["y"] = Number(node => y => node.AnchoredPosition = node.AnchoredPosition with { Y = y }),
        ["rotation"] = Number(node => degrees => node.Rotation = degrees),
        ["tilt"] = Pair(node => degrees => node.Tilt = degrees),
        ["scale"] = Pair(node => scale => node.Scale = scale),
        ["size"] = Pair(node => size => node.SizeDelta = size),
        ["alpha"] = Number(BindAlpha),
        ["color"] = new(value => value.As<Rgba>().AsVector4(), BindColor),
        ["flash"] = Number(BindFlash),
        ["fill"] = Number(node => node.Find<Image>() is { } image ? fill => image.FillAmount = fill : null),
        ["active"] = new(value => new(value.AsBool() ? 1 : 0), node => on => node.Active = on.X > 0)
        {
            IsSwitch = true,
        },
    };

    /// <summary>The node's scale, whose largest value a playing motion tells the node, for its pictures' sake.</summary>
    public static NodeProperty Scale { get; } = All["scale"];

    /// <summary>It counts from the node's rest pose, to which the node returns when the clip is left.</summary>
    public bool IsOffset { get; private init; }

    /// <summary>It has no values in between.</summary>
    public bool IsSwitch { get; private init; }

    /// <summary>For tracks made in code, which name only properties that there are.</summary>
    public static NodeProperty Named(string name) => All[name];

    public static NodeProperty Named(string name, YamlValue where) =>
        All.GetValueOrDefault(name)
        ?? throw where.Fault($"'{name}' cannot be animated. Use one of: {string.Join(", ", All.Keys)}.");

    private static NodeProperty Number(Func<Node, Action<float>?> bind) =>
        new(value => new(value.AsFloat()), node => bind(node) is { } set ? value => set(value.X) : null);

    private static NodeProperty Pair(Func<Node, Action<Vector2>?> bind) =>
        new(
            value => value.AsVector2().AsVector4(),
            node => bind(node) is { } set ? value => set(value.AsVector2()) : null
        );

    /// <summary>A lone picture fades by itself; anything else fades as a group.</summary>
    private static Action<float> BindAlpha(Node node)
    {
        if (node.Children.Count == 0 && node.Find<CanvasGroup>() is null && node.Find<Drawable>() is { } drawable)
            return alpha => drawable.Alpha = alpha;
        var group = node.GetOrAdd<CanvasGroup>();
        return alpha => group.Alpha = alpha;
    }

    private static Action<Vector4> BindColor(Node node)
    {
        if (node.Find<Drawable>() is { } drawable)
            return color => drawable.Color = color.AsColor();
        var group = node.GetOrAdd<CanvasGroup>();
        return color => group.Tint = color.AsColor();
    }

    private static Action<float>? BindFlash(Node node) =>
        node.Find<Drawable>() switch
        {
            Image image => flash => image.Flash = flash,
            SpriteRenderer renderer => flash => renderer.Flash = flash,
            _ => null,
        };
}
