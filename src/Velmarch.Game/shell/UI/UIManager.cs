namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>
/// Opens, hides and removes screens, which it knows only by name. Hiding keeps a screen whole for its next showing;
/// only removal destroys it. This file holds the stacks, which is nearly all that the game uses.
/// </summary>
public sealed partial class UIManager
{
    private const float LoadingSeconds = 2f;

    private readonly EntityCollection _collection;
    private readonly ObservableGroup _screens;
    private readonly EventBus _events;
    private readonly SceneManager _scenes;

    static UIManager() =>
        Statics.OnReset(() =>
        {
            (instance, Data) = (null, new());
            ResetFullScreens();
            ResetMounts();
        });

    public UIManager(EntityDatabase database, EventBus events, SceneManager scenes)
    {
        _collection = database.DefaultCollection;
        _screens = database.Observe(Group.Of<UIComponent>());
        (_events, _scenes) = (events, scenes);
        instance = this;
    }

    /// <summary>How a screen takes its place among the others.</summary>
    public enum UIStackType
    {
        /// <summary>A full screen that is pushed, so that going back returns to the one below.</summary>
        StackUI,

        /// <summary>A full screen that is not pushed: going back returns to the top of the stack.</summary>
        NormalUI,

        /// <summary>An overlay kept above the other screens.</summary>
        PermanentTop,

        /// <summary>An overlay kept below the other screens.</summary>
        PermanentBottomUI,
    }

    /// <summary>For widgets, into which nothing is injected.</summary>
    public static UIManager? instance { get; private set; }

    public static UIStackData Data { get; private set; } = new();

    /// <summary>Given by the root application.</summary>
    public LoadingInterface? LoadingDisplay { get; set; }

    /// <summary>Registers a screen and shows it. A new one is set up a frame later at the earliest.</summary>
    /// <param name="afterHide">Called whenever it stops being the top screen.</param>
    /// <param name="beforeShow">Called before each showing.</param>
    /// <param name="datas">Handed to it at each showing.</param>
    public void ShowUIWithUIStack(
        string name,
        UIStackType type,
        Action? afterHide = null,
        Action? beforeShow = null,
        object?[]? datas = null
    )
    {
        Data.Register(name, type);
        SetAfterHideCallBack(name, afterHide);
        SetBeforeShowCallBack(name, beforeShow);
        SetUIDatas(name, datas);
        ShowUI(name, type);
    }

    /// <summary>Shows a screen with the callbacks and arguments stored for it.</summary>
    public void ShowUI(string name, UIStackType type)
    {
        if (name == Data.TopUI)
            return;

        ShowPermanent(Data.PermanentBottomUI);
        if (type is UIStackType.StackUI or UIStackType.NormalUI)
        {
            CloseTop();
            Present(name);
        }
        else
        {
            ViewOf(GetUI(Data.TopUI))?.BringToFront();
            ShowPermanent();
        }
    }

    /// <summary>Goes back: hides the top screen, and shows what the stack then has on top.</summary>
    public void HideUI()
    {
        if (Data.UIStack.TryPeek(out var top) && top == Data.TopUI)
            Data.UIStack.Pop();

        if (Data.UIStack.TryPeek(out var below))
        {
            ShowUI(below, UIStackType.StackUI);
            return;
        }

        CloseTop();
        Data.TopUI = "";
    }

    /// <summary>Brings the top overlays to the front; given the bottom ones, creates those that are missing.</summary>
    public void ShowPermanent(List<string>? overlays = null)
    {
        foreach (var name in (overlays ?? Data.PermanentTopUI).ToList())
        {
            if (overlays != Data.PermanentBottomUI || GetUI(name) is null)
                Present(name);
        }
    }

    /// <summary>Takes an overlay off its list and hides it.</summary>
    public void RemovePermanentTopUI(string name) => RemoveOverlay(Data.PermanentTopUI, name);

    /// <inheritdoc cref="RemovePermanentTopUI"/>
    public void RemovePermanentBottomUI(string name) => RemoveOverlay(Data.PermanentBottomUI, name);

    public void SetUIDatas(string name, object?[]? datas) => Data.UIDatas[name] = datas;

    public void SetAfterHideCallBack(string name, Action? callback) => Data.AfterCloseCallBack[name] = callback;

    public void SetBeforeShowCallBack(string name, Action? callback) => Data.BeforeShowCallBack[name] = callback;

    /// <summary>The screen of that name, shown or hidden, unless it is being removed.</summary>
    public Entity? GetUI(string name) =>
        _screens.FirstOrDefault(screen => NameOf(screen) == name && !screen.Get<UIComponent>().IsRemoving);

    /// <summary>Empty when no screen is on top.</summary>
    public string GetTopUIName() => Data.TopUI;

    /// <summary>
    /// A dialog settles a relic or a mate with no room, paid for or awarded already and saved once it has its place.
    /// </summary>
    public bool IsAskingForRoom =>
        Data.TopUI
            is UIConst.UIName.ReplaceRelicUI
                or UIConst.UIName.ReplaceRoleUI
                or UIConst.UIName.ReplaceRoleUI_Free;

    /// <summary>Empty when the stack is.</summary>
    public string GetStackTopUI() => Data.UIStack.FirstOrDefault() ?? "";

    /// <inheritdoc cref="GetStackTopUI"/>
    public string GetStackTop() => GetStackTopUI();

    /// <summary>Overlays never become the top screen.</summary>
    public void UpdateTopUI(string name)
    {
        if (!Data.PermanentTopUI.Contains(name) && !Data.PermanentBottomUI.Contains(name))
            Data.TopUI = name;
    }

    /// <summary>Forgets which screen is on top, without hiding it.</summary>
    public void BattleHideUI() => Data.TopUI = "";

    /// <summary>Forgets all about the screens, but not the scene stack.</summary>
    public static void ResetUIStack() => Data = new() { SceneStack = Data.SceneStack };

    /// <summary>Adds a scene. Entering the stack also removes the different scene that was entered last.</summary>
    public void ProcessSceneStack(
        string sceneName,
        bool isEnterStack = true,
        Action? loadingFinished = null,
        Action? onPreLoad = null,
        bool needLoading = false
    )
    {
        if (needLoading)
        {
            var display = LoadingDisplay ?? throw new InvalidOperationException("No loading display has been given.");
            display.Loading(LoadingSeconds, loadingFinished, onPreLoad);
        }

        var current = Data.SceneStack.FirstOrDefault();
        if (isEnterStack && current != sceneName)
        {
            if (current is not null)
                _scenes.RemoveScene(current);
            Data.SceneStack.Push(sceneName);
        }

        _scenes.AddScene(sceneName);
    }

    private static string NameOf(Entity screen) => screen.Get<UIComponent>().UIName;

    private static Node? ViewOf(Entity? screen) =>
        screen?.Find<ViewComponent>()?.View is { IsDestroyed: false } view ? view : null;

    private void Present(string name)
    {
        var datas = Data.UIDatas.GetValueOrDefault(name);
        Data.BeforeShowCallBack.GetValueOrDefault(name)?.Invoke();
        ShowDialog(name, datas: datas);
    }

    private void CloseTop() => Close(Data.TopUI);

    private void Close(string name)
    {
        HideUI(GetUI(name)).Forget();
        Data.AfterCloseCallBack.GetValueOrDefault(name)?.Invoke();
    }

    private void RemoveOverlay(List<string> overlays, string name)
    {
        if (!overlays.Remove(name))
            return;
        Data.BeforeShowCallBack.GetValueOrDefault(name)?.Invoke();
        Close(name);
    }
}
