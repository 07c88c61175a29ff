namespace Quenbrook.Velmarch.Game.Framework;

// Showing and hiding single screens, without regard to the stacks.
public sealed partial class UIManager
{
    /// <summary>The shop's pages count as open only while the shop does.</summary>
    private const string ShopDialog = "UI_ShopDialog";
    private static readonly string[] ShopTabs =
    [
        "ShopTabDevice",
        "ShopTabDecoration",
        "ShopTabFurniture",
        "ShopTabWarehouse",
    ];

    /// <summary>Hides a screen on the next frame, or as soon as it has a view.</summary>
    /// <param name="notExcept">True to include the dialog that waits for a connection.</param>
    public Task HideUI(Entity? screen, bool notExcept = false) => SetActive(screen, false, notExcept);

    /// <summary>Shows a hidden screen on the next frame, or as soon as it has a view.</summary>
    public Task ShowUI(Entity? screen, bool notExcept = false) => SetActive(screen, true, notExcept);

    public void HideAllUI() => HideAllUIUseException();

    public void HideAllUIUseException(params string[] exceptions)
    {
        foreach (var screen in _screens)
            HideUIUseExcption(screen, exceptions);
    }

    public void HideUIUseExcption(Entity screen, params string[] exceptions)
    {
        if (!exceptions.Contains(NameOf(screen)))
            HideUI(screen).Forget();
    }

    public void ShowAllUI()
    {
        foreach (var screen in _screens)
            ShowUI(screen).Forget();
    }

    /// <summary>Also passes over the screens that were made invisible by name.</summary>
    public void ShowAllUIUseExcption(params string[] exceptions)
    {
        foreach (var screen in ScreensOtherThan(exceptions).Where(screen => screen.Get<UIComponent>().IsVisible))
            ShowUI(screen).Forget();
    }

    public void SetUIVisibleByName(string name, bool visible)
    {
        if (GetUI(name) is not { } screen)
            return;
        screen.Get<UIComponent>().IsVisible = visible;
        SetActive(screen, visible, notExcept: false).Forget();
    }

    /// <summary>True only for a screen that has a view, and that view inactive.</summary>
    public bool IsUIHide(Entity? screen) => ViewOf(screen) is { Active: false };

    /// <inheritdoc cref="IsUIHide(Entity?)"/>
    public bool IsUIHide(string name) => IsUIHide(GetUI(name));

    /// <summary>True while the top screen has been asked for and is not yet on show.</summary>
    public bool IsTopUIComing() =>
        Data.TopUI != ""
        && GetUI(Data.TopUI) is var screen
        && (screen?.Find<UIComponent>()?.PendingActive == true || ViewOf(screen) is not { ActiveInHierarchy: true });

    public Entity? GetLastUI() => _screens.LastOrDefault();

    public bool CheckHasUIOpened(params string[] exceptions) =>
        ScreensOtherThan(exceptions)
            .Any(screen => !IsUIHide(screen) && !(ShopTabs.Contains(NameOf(screen)) && IsUIHide(ShopDialog)));

    /// <summary>Waits at least a frame. False when the screen has gone or failed to load instead.</summary>
    private static async Task<bool> WaitFor<TMark>(Entity screen)
        where TMark : class, IComponent
    {
        await Lifetime.Application.Until(() =>
            screen.Has<TMark>() || screen.IsRemoved || screen.Has<ViewFailedComponent>()
        );
        return screen.Has<TMark>();
    }

    private IEnumerable<Entity> ScreensOtherThan(string[] names) =>
        _screens.Where(screen => !names.Contains(NameOf(screen)));

    private async Task SetActive(Entity? screen, bool active, bool notExcept)
    {
        if (
            screen?.Find<UIComponent>() is not { } ui
            || screen.Has<UITabComponent>()
            || (!notExcept && ui.UIName == WaitingConnectDialog)
        )
            return;
        ui.PendingActive = active;
        if (await WaitFor<ViewReadyComponent>(screen))
            ApplyPendingActive(screen);
    }

    private void ApplyPendingActive(Entity screen)
    {
        var ui = screen.Get<UIComponent>();
        var pending = ui.PendingActive;
        ui.PendingActive = null;
        if (pending is not { } active || ViewOf(screen) is not { } view || view.Active == active)
            return;

        view.Active = active;
        if (active)
            _events.Publish(new UIShowedEvent(screen, NewUI: false));
        else
            _events.Publish(new UIHidedEvent(screen));
    }
}
