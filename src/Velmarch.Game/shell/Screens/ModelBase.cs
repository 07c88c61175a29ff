namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>What a screen remembers between its showings. It lives as long as the screen.</summary>
public abstract class ModelBase : ILifetimeOwner, IDisposable
{
    /// <summary>Ends when the model is cleared or disposed.</summary>
    public Lifetime Lifetime { get; private set; } = new();

    /// <summary>Ends the model's subscriptions, and leaves it ready for new ones.</summary>
    public virtual void Clear()
    {
        Lifetime.End();
        Lifetime = new();
    }

    public virtual void Dispose() => Lifetime.End();
}

/// <summary>The model of a screen that needs none.</summary>
public sealed class EmptyModel : ModelBase;
