namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>The idle instances of one template. Any of them may have been destroyed behind its back.</summary>
internal sealed class InstancePool(Template template, int incrementSize, Node? shelf)
{
    private readonly List<Node> _idle = [];

    public Node Allocate(Node? parent)
    {
        _idle.RemoveAll(instance => instance.IsDoomed);
        if (_idle.Count == 0)
            PreAllocate(Math.Max(incrementSize, 1));

        var instance = _idle[^1];
        _idle.RemoveAt(_idle.Count - 1);
        instance.SetParent(parent, keepWorld: false);
        instance.Active = true;
        return instance;
    }

    public void PreAllocate(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var instance = template.Build();
            instance.Add(new PooledInstance { Home = this });
            Release(instance);
        }
    }

    public void Release(Node instance)
    {
        if (instance.IsDoomed || _idle.Contains(instance))
            return;
        _idle.Add(instance);
        instance.Active = false;
        instance.SetParent(shelf.IsAlive() ? shelf : null, keepWorld: false);
    }

    public void Empty()
    {
        _idle.ForEach(instance => instance.Destroy());
        _idle.Clear();
    }
}

/// <summary>Marks a node that came from a pool.</summary>
public sealed class PooledInstance : Component
{
    /// <summary>None on a clone of a pooled instance.</summary>
    internal InstancePool? Home { get; init; }

    /// <summary>False when there is no pool to return to.</summary>
    public bool Return()
    {
        Home?.Release(Node);
        return Home is not null;
    }
}
