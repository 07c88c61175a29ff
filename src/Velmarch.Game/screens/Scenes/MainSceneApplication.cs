namespace Quenbrook.Velmarch.Game.Main;

/// <summary>The scene of the title screens.</summary>
public sealed class MainSceneApplication : ModuleApplication<MainLifetimeScope>
{
    protected override void ApplicationStarted()
    {
        Get<SaveLoadService>().LeaveChallengeMode();
        CommonService.LoadSetting();
        Events.Publish<VersionEvent>();
        AudioManager.Instance.PlayMusic(AudioConst.MusicConst.MainSceneMusic);
    }

    protected override void StopApplication()
    {
        base.StopApplication();
        Events.Publish<StopAlert>();
    }
}
