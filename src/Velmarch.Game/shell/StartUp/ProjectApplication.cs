using Autofac;
using Quenbrook.Velmarch.Game.Framework.Dormant;

namespace Quenbrook.Velmarch.Game.Project;

/// <summary>
/// The root scene's application, which runs as long as the game. It binds what every scene shares, starts the
/// platform, and leads through the logo to the main scene.
/// </summary>
public sealed class ProjectApplication : ModuleApplication
{
    private SDKService Platform => Get<SDKService>();

    protected internal override void Bind(ContainerBuilder builder)
    {
        builder.RegisterModule<GameModule>();
        base.Bind(builder);
    }

    protected override void ApplicationStarted()
    {
        Host.Paused += Host.Preferences.Save;
        Host.Stopping += SaveAndLogOut;
        Platform.sdk.SDK_InitCallbackEvent += OnPlatformStarted;
        Platform.SDK_Init();
    }

    private void OnPlatformStarted(bool success)
    {
        PrepareScreen();
        Get<SceneManager>().AddScene(SceneConst.SceneName.LogoScene);
        if (!success)
        {
            Log.Error($"SDK初始化回调失败，回调次数=={Platform.num1}");
            UI.ShowUIWithUIStack(UIConst.UIName.MessageboxUI, UIStackType.PermanentTop, datas: [StopCode.StartFailed]);
            return;
        }

        Log.Info($"SDK初始化回调成功，回调次数=={Platform.num1}");
        Events.Subscribe<LogoSceneEndEvent>(EnterMainScene).EndWith(Scene);
        ShowVersion(Scene.Get($"{UIManager.UIRoot}/Version"));
        Get<SaveLoadService>().Load(SaveLoadService.AutoSlot, true);
    }

    private void PrepareScreen()
    {
        UIManager.ProjectCanvas = Scene.Get(UIManager.UIRoot).Get<Canvas>();
        CoordinateUtility.SetScreenWidthAndHeight(Screen.Width, Screen.Height);

        var loading = Scene.Get($"{UIManager.UIRoot}/LoadingImg");
        UI.LoadingDisplay = loading.Get<LoadingGameobject>();
        loading.Active = false;
    }

    private void ShowVersion(Node label)
    {
        label.Get<Text>("Value").Value = $"V{Host.Version}";
        Events.Subscribe<VersionEvent>(version => label.Active = version.IsShow).EndWith(label);
    }

    private void EnterMainScene()
    {
        Get<SceneManager>().RemoveScene(SceneConst.SceneName.LogoScene);
        UI.ProcessSceneStack(SceneConst.SceneName.MainScene);
        ReadyTheCover();
    }

    /// <summary>
    /// Lays the cover and hides it, so that its pictures paint behind the title, not beside the logo's, and the first
    /// change of scene, whose screen before goes at once, is covered at once.
    /// </summary>
    private void ReadyTheCover()
    {
        var cover = Scene.Get($"{UIManager.UIRoot}/LoadingImg");
        if (cover.Active)
            return;
        cover.Active = true;
        cover.Active = false;
    }

    private void SaveAndLogOut()
    {
        Platform.SDK_LoginOut();
        Log.Guard(Host.Preferences.Save);
        CommonService.SaveSetting();
    }
}
