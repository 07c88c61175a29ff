using R3;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>
/// A screen's widgets, and its way in and out. A view takes the screen's root node as its only argument and finds
/// its widgets in initialisers, so that a fault in the layout shows at once, naming the screen and the path:
/// <code>public Button Back { get; } = root.Get&lt;Button&gt;("Frame/Back");</code>
/// </summary>
public abstract class ViewBase(Node root) : IComponent, ILifetimeOwner, IDisposable
{
    private Lifetime? _binding;
    private bool _isFirstBinding = true;

    /// <summary>The opening animation has ended.</summary>
    public event Action? ViewReady;

    /// <summary>The closing animation has ended, and the screen is about to be removed.</summary>
    public event Action? ViewDestroy;

    public event Action<Node>? PlayInAnimationFinished;
    public event Action<Node>? PlayOutAnimationFinished;

    /// <summary>The screen's root node.</summary>
    public Node View { get; } = root;

    public Entity Entity { get; } =
        root.Get<EntityView>().Entity ?? throw new ArgumentException($"'{root}' is no screen's view.");

    /// <summary>Ends when the screen is removed.</summary>
    public Lifetime Lifetime { get; } = root.Lifetime.CreateChild();

    /// <summary>The current showing. It has ended already while the screen is hidden.</summary>
    public Lifetime Binding => _binding ??= Ended();

    public ModelBase? Model { get; set; }

    public bool HasBind => !Binding.IsEnded;

    public bool IsDisposed => Lifetime.IsEnded;

    /// <summary>A state animator on the root is all that a layout needs to have an opening and a closing.</summary>
    public virtual AnimatorMono? Animator =>
        View.Find<StateAnimator>() is null ? View.Find<AnimatorMono>() : View.GetOrAdd<AnimatorMono>();

    public Observable<Unit> ViewReadyAsObservable() => Observable.FromEvent(h => ViewReady += h, h => ViewReady -= h);

    public Observable<Unit> ViewDestroyAsObservable() =>
        Observable.FromEvent(h => ViewDestroy += h, h => ViewDestroy -= h);

    public Observable<Node> PlayInAnimationFinishedAsObservable() =>
        Observable.FromEvent<Node>(h => PlayInAnimationFinished += h, h => PlayInAnimationFinished -= h);

    public Observable<Node> PlayOutAnimationFinishedAsObservable() =>
        Observable.FromEvent<Node>(h => PlayOutAnimationFinished += h, h => PlayOutAnimationFinished -= h);

    /// <summary>For whatever preparation the initialisers cannot do.</summary>
    public virtual void InitWithView() { }

    /// <summary>Begins a showing.</summary>
    public virtual void Bind()
    {
        Binding.End();
        _binding = Lifetime.CreateChild();
        Animator?.PlayInAnimsFinished.Subscribe(OnPlayInAnimationFinished).EndWith(Binding);
        Animator?.PlayOutAnimsFinished.Subscribe(OnPlayOutAnimationFinished).EndWith(Binding);

        if (_isFirstBinding && Entity.TryGet<UIAnimateComponent>(out var animation))
        {
            _isFirstBinding = false;
            animation.PlayOut.Where(playOut => playOut).Subscribe(_ => PlayOutAnims()).EndWith(this);
        }
    }

    /// <summary>Ends the showing, and its subscriptions and waits.</summary>
    public virtual void Unbind() => Binding.End();

    public virtual bool IsAnimating() => Animator?.IsAnimating() ?? false;

    public virtual void PlayInAnims()
    {
        if (Animator is { } animator)
            animator.PlayInAnims();
        else
            OnViewReady();
    }

    /// <summary>A hidden screen has nothing to play, and closes at once.</summary>
    public virtual void PlayOutAnims()
    {
        if (Animator is { IsActiveAndEnabled: true } animator)
            animator.PlayOutAnims();
        else
            OnViewDestroy();
    }

    public virtual void OnPlayInAnimationFinished(Node view) => PlayInAnimationFinished?.Invoke(view);

    public virtual void OnPlayOutAnimationFinished(Node view) => PlayOutAnimationFinished?.Invoke(view);

    public virtual void OnViewReady() => ViewReady?.Invoke();

    public virtual void OnViewDestroy()
    {
        ViewDestroy?.Invoke();
        Entity.Find<UIComponent>()?.UIDestroyed.Value = true;
    }

    public virtual void Dispose()
    {
        Unbind();
        Lifetime.End();
        Model?.Dispose();
        Model = null;
    }

    private static Lifetime Ended()
    {
        var lifetime = new Lifetime();
        lifetime.End();
        return lifetime;
    }
}
