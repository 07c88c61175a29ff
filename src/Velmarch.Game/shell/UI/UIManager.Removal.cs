using R3;

namespace Quenbrook.Velmarch.Game.Framework;

// Destroying screens.
public sealed partial class UIManager
{
    /// <summary>Removes a screen, after its closing animation if it is showing and has one.</summary>
    public void RemoveUI(Entity? screen)
    {
        if (screen is null || !_collection.Contains(screen))
            return;
        screen.Get<UIComponent>().IsRemoving = true;
        PlayOut(screen, () => RemoveUIEntity(screen));
    }

    /// <summary>Every screen is gone when this returns: closing animations are cut short.</summary>
    public void RemoveAllUI()
    {
        foreach (var screen in _screens)
        {
            RemoveUI(screen);
            screen.Find<UIAnimateComponent>()?.FinishClosing();
        }
    }

    /// <summary>Removes the screen once subscribed to, and emits it when it has closed.</summary>
    public Observable<Entity> RemoveUIAsObservable(Entity? screen) =>
        Observable.Create<Entity>(observer =>
        {
            if (screen is not null && _collection.Contains(screen))
            {
                PlayOut(
                    screen,
                    () =>
                    {
                        observer.OnNext(screen);
                        observer.OnCompleted();
                        RemoveUIEntity(screen);
                    }
                );
            }

            return Disposable.Empty;
        });

    /// <summary>Removes a screen at once, without its closing animation.</summary>
    public void RemoveUIEntity(Entity? screen)
    {
        if (screen is null || !_collection.Contains(screen))
            return;
        screen.Find<DialogComponent>()?.Close?.Invoke();
        if (screen.Has<SequenceComponent>())
            _events.Publish(new UISequenceRemovedEvent(screen));
        else
            _events.Publish(new UIRemovedEvent(screen));
        _collection.RemoveEntity(screen);
    }

    public void RemoveUIByName(string name) => RemoveUI(FirstNamed(name));

    public void RemoveUIByNameImmediately(string name) => RemoveUIEntity(FirstNamed(name));

    public void RemoveUIUseExcption(Entity screen, params string[] exceptions)
    {
        if (!exceptions.Contains(NameOf(screen)))
            RemoveUIEntity(screen);
    }

    /// <summary>Drops the entities, and leaves their views and view models as they are.</summary>
    public void RemoveAllUIWithoutNotify()
    {
        foreach (var screen in _screens)
            _collection.RemoveEntityWithoutNotify(screen);
    }

    private static void PlayOut(Entity screen, Action closed)
    {
        if (!screen.Has<ViewReadyComponent>() || screen.Find<UIAnimateComponent>() is not { } animation)
        {
            closed();
            return;
        }

        screen.Get<UIComponent>().UIDestroyed.Where(destroyed => destroyed).Take(1).Subscribe(_ => closed());
        animation.PlayOut.Value = true;
    }

    private Entity? FirstNamed(string name) => _screens.FirstOrDefault(screen => NameOf(screen) == name);
}
