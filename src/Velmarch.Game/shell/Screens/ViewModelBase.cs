using System.Reflection;
using R3;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>
/// The behaviour of one screen. It is a system, bound by its namespace, that comes to life when the screen of its name
/// has a view. The hooks run in this order: <see cref="SetupModel"/> and <see cref="PostInitialize"/> once;
/// <see cref="SetupEvents"/> and <see cref="OnEnable"/> at each showing; <see cref="OnDisable"/> at each hiding;
/// <see cref="UnInitialize"/> and <see cref="Teardown"/> on removal.
/// </summary>
/// <remarks>A view model outlives its screen, so what must start afresh with each screen belongs in the model.</remarks>
public abstract class ViewModelBase<TModel, TView>(string uiName) : ISetupSystem, ITeardownSystem, ILifetimeOwner
    where TModel : ModelBase, new()
    where TView : ViewBase
{
    private Served? _served;

    /// <summary>The screens of this name that are set up and not yet removed, oldest first.</summary>
    private readonly List<Served> _open = [];

    /// <summary>The life of the screen last let go of, which has ended, for whatever still asks this one's.</summary>
    private Lifetime? _ended;

    public string UIName => uiName;

    public required UIManager UI { protected get; init; }
    public required SceneManager Scenes { protected get; init; }
    public required EventBus Events { protected get; init; }
    public required AddressableAssetPool Pool { protected get; init; }

    public virtual Group Group =>
        Group
            .Of<UIComponent>()
            .With<ViewComponent>()
            .With<ViewReadyComponent>()
            .Where(entity => entity.Get<UIComponent>().UIName == UIName);

    /// <summary>The screen's life, so that <c>await this.Delay(…)</c> never resumes on a screen that is gone.</summary>
    public Lifetime Lifetime => _served is null && _ended is { } ended ? ended : View.Lifetime;

    /// <summary>
    /// Still readable after removal, by a handler that has just removed its own screen or scene, until the frame
    /// after it.
    /// </summary>
    protected TView View => Current.View;

    protected TModel Model => Current.Model;

    /// <summary>For what lasts until the screen is removed, hidden or not. Bind it in <see cref="SetupModel"/>.</summary>
    protected ScreenScope WhileAlive => new(View.Lifetime, Events);

    /// <summary>For what lasts until the screen is next hidden. Bind it in <see cref="SetupEvents"/>.</summary>
    protected ScreenScope WhileShown => new(View.Binding, Events);

    /// <summary>The arguments of the latest showing.</summary>
    protected IReadOnlyList<object?> Args => Current.Data.Datas ?? [];

    private Served Current =>
        _served ?? throw new InvalidOperationException($"The screen '{UIName}' has not been opened.");

    public void Setup(Entity entity)
    {
        // A predecessor that is still closing would hear the events meant for this screen.
        if (_served?.View.Entity.Find<UIAnimateComponent>() is { PlayOut.Value: true } predecessor)
            predecessor.FinishClosing();

        var model = CreateModel();
        var view = CreateView(entity);
        view.Model = model;
        _served = new Served(view, model, entity.Get<UIDataComponent>());
        _open.Add(_served);
        view.InitWithView();
        Initialize();
    }

    public virtual void Teardown(Entity entity)
    {
        if (entity.Find<TView>() is not { } view)
            return;
        view.Dispose();
        _open.RemoveAll(screen => screen.View == view);
        LetGoOf(view).Forget();
    }

    /// <summary>
    /// A view model outlives its screen, and held the last one it served, with every node and widget of it, until the
    /// screen opened again: a campaign kept a closed shop, deck editor and settlement of a megabyte and more, and their
    /// pictures, through scene after scene. So the frame after the removal lets the screen go, for another of its
    /// name that is still open, if there is one.
    /// </summary>
    private async Task LetGoOf(TView view)
    {
        await Lifetime.Application.NextFrame();
        if (_served?.View == view)
            (_served, _ended) = (_open.LastOrDefault(), view.Lifetime);
    }

    /// <summary>One argument of the latest showing, which must be there and of that type.</summary>
    protected T Arg<T>(int index) =>
        Args.ElementAtOrDefault(index) is T argument
            ? argument
            : throw new ArgumentException($"The screen '{UIName}' needs a {typeof(T).Name} as argument {index}.");

    protected virtual TModel CreateModel() => new();

    protected virtual TView CreateView(Entity entity)
    {
        const BindingFlags Constructors =
            BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;
        object?[] root = [entity.Get<ViewComponent>().View];
        return entity.Add((TView)Activator.CreateInstance(typeof(TView), Constructors, null, root, null)!);
    }

    protected virtual void Initialize()
    {
        var screen = Current;
        var view = screen.View;
        view.ViewDestroy += () => Serve(screen, UnInitialize);
        view.PlayInAnimationFinished += _ => view.OnViewReady();
        view.PlayOutAnimationFinished += _ => view.OnViewDestroy();
        view.View.Add<ActivationRelay>().Changed.Subscribe(active => Serve(screen, active ? Show : Hide)).EndWith(view);

        SetupModel();
        PostInitialize();
        Show();
        view.Entity.Add(new UICompleteComponent());
    }

    /// <summary>Once: wires what lasts as long as the screen.</summary>
    protected virtual void SetupModel() { }

    /// <summary>Once. The base tells the UI manager that the screen is set up, so an override must call it.</summary>
    protected virtual void PostInitialize() => View.Entity.Add(new UIAnimateComponent(View.OnViewDestroy));

    /// <summary>At each showing. The base puts the top overlays above this screen; omit it to cover them.</summary>
    protected virtual void SetupEvents() => UI.ShowPermanent();

    /// <summary>At each showing, after <see cref="SetupEvents"/>.</summary>
    protected virtual void OnEnable() { }

    /// <summary>At each hiding. The base ends the showing; without it, <see cref="SetupEvents"/> is not called again.</summary>
    protected virtual void OnDisable() => View.Unbind();

    /// <summary>When the closing animation has ended.</summary>
    protected virtual void UnInitialize() { }

    /// <summary>Begins a showing: binds the view, wires its events and plays its opening animation.</summary>
    protected void Reinit()
    {
        View.Bind();
        SetupEvents();
        if (!View.IsAnimating())
            View.PlayInAnims();
    }

    private void Show()
    {
        if (!View.HasBind)
            Reinit();
        if (!View.IsDisposed)
            OnEnable();
    }

    private void Hide()
    {
        var view = View;
        OnDisable();

        // Hidden, it would never finish the closing animation that it has begun.
        if (view.Entity.Find<UIAnimateComponent>() is { PlayOut.Value: true } closing)
            closing.FinishClosing();
    }

    /// <summary>Runs a hook for one screen, which matters only when two of one name are open side by side.</summary>
    private void Serve(Served screen, Action hook)
    {
        _served = screen;
        hook();
    }

    private sealed record Served(TView View, TModel Model, UIDataComponent Data);
}

/// <summary>The behaviour of a screen that needs no model.</summary>
public abstract class ViewModelBase<TView>(string uiName) : ViewModelBase<EmptyModel, TView>(uiName)
    where TView : ViewBase;
