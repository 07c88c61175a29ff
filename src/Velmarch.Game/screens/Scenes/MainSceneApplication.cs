/*
 * Prepares settings, volumes and music each time the title scene starts, then chooses between
 * login and title by Saves.isFirstEnter. On the first visit the screen opens from OnLogin, once
 * the platform reports back; otherwise it opens directly with the current mode.
 */
namespace Quenbrook.Velmarch.Game.Main;

/// <summary>The scene of the title screens. The first visit logs in and asks for a mode; later ones open its title.</summary>
public sealed class MainSceneApplication : ModuleApplication<MainLifetimeScope>
{
    private SaveLoadService Saves => Get<SaveLoadService>();

    private SDKService Platform => Get<SDKService>();

    protected override void ApplicationStarted()
    {
        Saves.LeaveChallengeMode();
        CommonService.LoadSetting();
        // Follows LoadSetting, so that the stored volumes are applied before the music starts.
        AudioManager.Instance.ApplyStoredVolumes();
        AudioManager.Instance.PlayMusic(AudioConst.MusicConst.MainSceneMusic);
        Events.Publish<VersionEvent>();

        if (Saves.isFirstEnter)
        {
            // Subscribed before the login call, so that even an immediate answer is heard.
            Platform.sdk.SDK_LoginCallbackEvent += OnLogin;
            Platform.SDK_Login();
        }
        else
        {
            UI.ShowUIWithUIStack(UIConst.UIName.OpenGameUI, UIStackType.StackUI, datas: [Saves.ModelType]);
        }
    }

    protected override void StopApplication()
    {
        base.StopApplication();
        Events.Publish<StopAlert>();
    }

    private void OnLogin(bool success)
    {
        if (success)
        {
            Log.Info($"SDK登录回调成功，回调次数=={Platform.num2}");
            UI.ShowUIWithUIStack(UIConst.UIName.ChoseGameUI, UIStackType.NormalUI);
            // Cleared only on success, so after a failed login the next start of this scene tries
            // to log in again.
            Saves.isFirstEnter = false;
        }
        else
        {
            Log.Error($"SDK登录回调失败，回调次数=={Platform.num2}");
            UI.ShowUIWithUIStack(UIConst.UIName.MessageboxUI, UIStackType.PermanentTop, datas: [StopCode.LoginFailed]);
        }
    }
}
