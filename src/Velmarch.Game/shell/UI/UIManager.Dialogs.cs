using R3;

namespace Quenbrook.Velmarch.Game.Framework;

// Creating screens' entities, and bringing back those that exist.
public sealed partial class UIManager
{
    private const string WaitingConnectDialog = "WaitingExDialog";
    private const int FirstPopupIndex = 101;

    private Entity? _waiting;

    /// <summary>The last created screen of the kind <see cref="UIType.UI_SCREEN"/>.</summary>
    public static ReactiveProperty<Entity?> CurrentScreen { get; private set; } = new();

    /// <summary>The full screen that waits for the current one to close.</summary>
    public static string? pendingUI { get; private set; }

    /// <summary>The place that the next popup to be shown again will take.</summary>
    public static int SiblingIndex { get; private set; } = FirstPopupIndex;

    /// <summary>Creates a screen and makes it the top one; with <paramref name="uniqueness"/>, brings back the one that exists.</summary>
    /// <returns>The entity, only if it is new.</returns>
    public Entity? ShowDialog(
        string name,
        DialogComponent? dialog = null,
        bool uniqueness = true,
        object?[]? datas = null
    )
    {
        UpdateTopUI(name);
        if (
            !uniqueness
            || GetUI(name) is not { } existing
            || existing.Find<UIAnimateComponent>() is { PlayOut.Value: true }
        )
            return Create(new DialogUIBlueprint(name, dialog ?? new(), datas));

        BringBack(existing, datas);
        return null;
    }

    /// <summary>Creates a screen on the default layer. A full screen first waits for the current one to close.</summary>
    /// <returns>The entity, only if it was created at once.</returns>
    public Entity? ShowUI(
        string name,
        UIType type,
        bool transitionScene = false,
        bool uniqueness = true,
        Node? container = null,
        bool pooled = false,
        object?[]? datas = null
    )
    {
        if ((uniqueness && GetUI(name) is not null) || (type == UIType.UI_SCREEN && pendingUI == name))
            return null;

        var ui = new UIComponent(name, type) { TransitionScene = transitionScene, Container = container };
        var blueprint = new DefaultUIBlueprint(ui, pooled, datas);
        if (type != UIType.UI_SCREEN || !_collection.Contains(CurrentScreen.Value))
            return Create(blueprint);

        pendingUI = name;
        RemoveUIAsObservable(CurrentScreen.Value)
            .Subscribe(_ =>
            {
                ClearPending();
                Create(blueprint);
            });
        return null;
    }

    /// <summary>Ends when the new screen has its view; gives null if it never gets one.</summary>
    public async Task<Entity?> ShowUIAsync(
        string name,
        UIType type,
        bool transitionScene = false,
        bool uniqueness = true,
        Node? container = null,
        bool pooled = false,
        object?[]? datas = null
    )
    {
        var screen = ShowUI(name, type, transitionScene, uniqueness, container, pooled, datas);
        return screen is not null && await WaitFor<ViewReadyComponent>(screen) ? screen : null;
    }

    public void ClearPending() => pendingUI = null;

    /// <summary>Announces a screen whose entity has just been made.</summary>
    public Entity CreateUI(Entity screen)
    {
        if (screen.Get<UIComponent>().UIType == UIType.UI_SCREEN)
            CurrentScreen.Value = screen;
        _events.Publish(new UIShowedEvent(screen, NewUI: true));
        return screen;
    }

    public Entity? ShowPopup(
        string name,
        DialogComponent? dialog = null,
        bool uniqueness = true,
        object?[]? datas = null
    )
    {
        if (!uniqueness || GetUI(name) is not { } existing)
            return Create(new PopupUIBlueprint(name, dialog ?? new(), datas));

        ViewOf(existing)?.SiblingIndex = SiblingIndex++;
        return null;
    }

    public Entity? ShowSequenceDialog(
        string name,
        int priority,
        DialogComponent? dialog = null,
        bool uniqueness = true,
        object?[]? datas = null
    )
    {
        if (uniqueness && GetUI(name) is not null)
            return null;
        var screen = _collection.CreateEntity(new DialogUIBlueprint(name, dialog ?? new(), datas, priority));
        _events.Publish(new UISequenceShowEvent(screen));
        return screen;
    }

    public Entity ShowNotify(string name, DialogComponent? dialog = null, object?[]? datas = null) =>
        Create(new NotifyUIBlueprint(name, dialog ?? new(), datas));

    /// <summary>Shows a modal dialog until <see cref="HideLoading"/>.</summary>
    public void ShowWaiting(string name, string? message) =>
        _waiting ??= ShowDialog(name, new() { Message = message, Model = true }, datas: []);

    public void HideLoading()
    {
        RemoveUI(_waiting);
        _waiting = null;
    }

    public void CreateWaitingConnect()
    {
        if (GetUI(WaitingConnectDialog) is null)
            ShowPopup(WaitingConnectDialog, datas: []);
    }

    public void WaitingConnectStart(float timeOut, string? text, Action? timeOutAction) =>
        _events.Publish(new WaitingConnectStart(timeOut, text, timeOutAction));

    public void WaitingConnectEnd() => _events.Publish<WaitingConnectEnd>();

    /// <summary>Sets a screen up and hides it, so that its first real showing is immediate.</summary>
    public async Task PreLoadUI(string name, object?[]? datas = null)
    {
        var screen = _collection.CreateEntity(new DialogUIBlueprint(name, new(), datas));
        if (await WaitFor<UICompleteComponent>(screen))
            await HideUI(screen);
    }

    private static void ResetFullScreens() => (CurrentScreen, pendingUI, SiblingIndex) = (new(), null, FirstPopupIndex);

    private Entity Create(IBlueprint blueprint) => CreateUI(_collection.CreateEntity(blueprint));

    private void BringBack(Entity screen, object?[]? datas)
    {
        // A hide that is still pending must not strike after this showing: drop it, or let it happen first.
        if (!screen.Has<UIAnimateComponent>())
        {
            screen.Get<UIComponent>().PendingActive = null;
            return;
        }

        ApplyPendingActive(screen);
        if (ViewOf(screen) is not { } view)
            return;
        screen.Get<UIDataComponent>().Datas = datas;
        view.BringToFront();
        view.Active = true;
    }
}
