namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>
/// Behaviour attached to a node. Its public settable properties and fields are its data: a layout sets them and a
/// clone copies them, both before <see cref="OnCreated"/>.
/// </summary>
public abstract class Component : ILifetimeOwner
{
    private bool _isCreated;
    private bool _wasToldEnabled;

    public Node Node { get; internal set; } = null!;

    /// <summary>The node's: it ends when the node is destroyed, not when it is hidden.</summary>
    public Lifetime Lifetime => Node.Lifetime;

    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
                Switches++;
            field = value;
            if (Node is not null)
                SyncHooks();
        }
    } = true;

    /// <summary>Counts the times any component was switched on or off.</summary>
    internal static int Switches { get; private set; }

    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && Node is { ActiveInHierarchy: true };

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Takes this component off its node at once.</summary>
    public void Remove()
    {
        Destroy();
        Node.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    /// <summary>Once, inside the node's first activation.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first frame in which it is enabled is drawn.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnFixedUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only if it was ever created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The node's rectangle changed size. Raised on inactive nodes too.</summary>
    protected internal virtual void OnResized() { }

    /// <summary>A child came, went, moved in the order, was switched on or off, or changed size.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>Raises whichever hooks are owed. State is rechecked after each, since a hook may hide its own node.</summary>
    internal void SyncHooks()
    {
        if (!_isCreated && !IsDestroyed && Node.ActiveInHierarchy)
        {
            _isCreated = true;
            Log.Guard(this, static self => self.OnCreated());
        }

        if (_wasToldEnabled == IsActiveAndEnabled)
            return;
        _wasToldEnabled = !_wasToldEnabled;
        if (_wasToldEnabled)
        {
            ComponentLoop.Enlist(this);
            Log.Guard(this, static self => self.OnEnabled());
        }
        else
        {
            Log.Guard(this, static self => self.OnDisabled());
        }
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        SyncHooks();
        if (_isCreated)
            Log.Guard(this, static self => self.OnDestroyed());
    }
}
