namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>Asks the resolvers for a view, and holds the one that they make.</summary>
public sealed class ViewComponent : IComponent
{
    public Node? View { get; set; }
}

/// <summary>Added when the entity's view, scene or asset has arrived.</summary>
public sealed class ViewReadyComponent : IComponent;

/// <summary>Added instead when it never will, so that nobody waits for it.</summary>
public sealed class ViewFailedComponent : IComponent;

/// <summary>The key of the template that an entity's view is made from.</summary>
public sealed record ResourceComponent(string ResourceName) : IComponent;

/// <summary>The handle of an entity's asset, kept for its release.</summary>
public sealed record AssetBundleComponent(IDisposable Handle) : IComponent;

/// <summary>Receives an asset that is used as it is, on a node that exists already.</summary>
public sealed class RawResourceComponent(Node host) : IComponent
{
    public Node Host => host;
    public object? RawResource { get; set; }
}

/// <summary>Leads from a node back to the entity whose view it is.</summary>
public sealed class EntityView : Component
{
    public Entity? Entity { get; set; }
}
