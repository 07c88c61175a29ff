/*
 * Drives the game without a window from launch through consent, the logo and the root scene, and
 * checks the loading cover that hides a change of scene. HeadlessGame launches or restarts the
 * game and hands back a driver, whose clicks and waits move it on; events published on the bus
 * stand for moments such as the end of the logo. The state that the tests read is partly static
 * (SceneTree, UIManager.Data, Clock), so a test prepares its preferences and content before the
 * step that reads them.
 */
using Autofac;
using Quenbrook.Velmarch.Game.Project.Audio;
using Quenbrook.Velmarch.Game.Project.Const;
using Quenbrook.Velmarch.Game.Tests.Services;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Shell;

public sealed class StartUpTests : IDisposable
{
    private const string Cover = "UICanvas/LoadingImg";

    /// <summary>
    /// xUnit creates the class anew for each test, so no consent or setting carries over from one
    /// test to the next; within a test, Restart keeps them.
    /// </summary>
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Consent_is_asked_once_and_then_the_root_scene_starts()
    {
        var driver = _game.Launch().Click(StartShortcuts.ConsentButton).EnterRoot();
        Assert.Null(SceneTree.FindScene(SceneConst.SceneName.StartScene));

        // The restart returns a new driver, which replaces the one bound to the first run. That
        // the tips are gone shows that the consent was stored and not merely held in memory.
        driver = _game.Restart();
        Assert.False(driver.Sees("tips1"));
        driver.EnterRoot();
        Assert.Equal($"V{Host.Version}", driver.TextOf("Version/Value"));
        Assert.True(_game.Data.Exists(PathConst.SettingPath));

        VelmarchGame.Get<EventBus>().Publish(new VersionEvent { IsShow = false });
        Assert.False(driver.Sees("Version"));
    }

    [Fact]
    public void A_player_who_cancels_can_return_or_leave_without_having_consented()
    {
        var driver = _game.Launch().Click("CancelBtn");
        Assert.False(driver.CanClick(StartShortcuts.ConsentButton));

        // Returning must bring back the first dialog with its cancel button, or the second
        // CancelBtn click finds nothing. Tips that show again after the restart prove that leaving
        // stored no consent.
        driver.Click("ReturnBtn").Click("CancelBtn").Click("ExitGameBtn");

        Assert.True(_game.Device.HasQuit);
        Assert.True(_game.Restart().Sees("tips1"));
    }

    /// <summary>So that the logo's pictures paint while the first frame reaches the screen, not a frame later.</summary>
    [Fact]
    public void With_consent_given_before_the_logo_scene_loads_in_the_first_frame()
    {
        // Must precede Launch, which reads the key; no frame is driven afterwards, so the logo
        // scene has to be there when Launch returns.
        Host.Preferences.SetInt(StartGO.ConsentKey, 1);

        _game.Launch();

        Assert.NotNull(SceneTree.FindScene(SceneConst.SceneName.LogoScene));
    }

    /// <summary>It runs on a spare core, where a fault would go unseen and only leave the scenes to compile their own.</summary>
    [Fact]
    public void The_scenes_containers_are_warmed_up_without_fault()
    {
        // An exception from either call fails the test, so no assertion is needed.
        ContainerWarmUp.Run();
        ContainerWarmUp.RunForLaterScenes();
    }

    [Fact]
    public void The_end_of_the_logo_leads_to_the_main_scene()
    {
        // Replaces the main scene's content with a single Title node, whose appearance one frame
        // after the event is proof enough that the scene was loaded.
        ContentFolder.Add("scenes/MainScene.yaml", "/Title:");
        var driver = _game.Launch().EnterRoot();

        VelmarchGame.Get<EventBus>().Publish<LogoSceneEndEvent>();

        Assert.True(driver.Frames(1).Sees("Title"));
    }

    [Fact]
    public void When_the_platform_does_not_start_the_message_box_opens_and_nothing_leaves_the_logo()
    {
        _game.Launch();
        // The usual way into the root scene is bypassed: it is loaded by hand so that
        // OfflineApplication can be added to its node before ModuleApplication.Launch starts the
        // applications.
        SceneTree.Unload(SceneTree.FindScene(SceneConst.SceneName.StartScene)!);
        var root = SceneTree.Load(SceneConst.SceneName.RootScene);
        root.Get("Application").Add<OfflineApplication>();

        ModuleApplication.Launch(root);
        // The event that otherwise leads to the main scene is sent on purpose: the last scene must
        // still be the logo, because the platform never came up.
        VelmarchGame.Get<EventBus>().Publish<LogoSceneEndEvent>();

        Assert.Contains("SDK初始化回调失败，回调次数==1", _game.TakeErrors());
        Assert.Equal([UIConst.UIName.MessageboxUI], UIManager.Data.PermanentTopUI);
        Assert.Equal([123], UIManager.Data.UIDatas[UIConst.UIName.MessageboxUI]!);
        Assert.Equal(SceneConst.SceneName.LogoScene, VelmarchGame.Get<SceneManager>().GetLastScene());
    }

    [Fact]
    public void The_cover_calls_back_at_its_two_moments_with_the_new_scene_up()
    {
        var driver = _game.Launch().EnterRoot();
        ContentFolder.Add("scenes/Inn.yaml", "/Room:");
        // Taken before the scene change is requested, so the recorded frames count from the
        // request: the callbacks come 126 and 186 frames later, 60 apart. Music is still off at
        // both and on once the cover has gone.
        var start = Clock.Frame;
        List<(long Frames, bool IsSceneUp, bool IsMusicOn)> calls = [];

        VelmarchGame.Get<UIManager>().ProcessSceneStack("Inn", true, Record, Record, needLoading: true);
        driver.UntilGone(Cover);

        Assert.Equal([(126, true, false), (186, true, false)], calls);
        Assert.True(AudioManager.Instance.IsMusic);

        void Record() => calls.Add((Clock.Frame - start, driver.Sees("Room"), AudioManager.Instance.IsMusic));
    }

    [Fact]
    public void A_cover_that_is_asked_for_again_stays_for_the_second_change()
    {
        var driver = _game.Launch().EnterRoot();
        var cover = VelmarchGame.Get<UIManager>().LoadingDisplay!;
        var finished = 0;

        // The second request is made from inside the first one's preload callback, while the cover
        // is still up. After the wait the first has finished, yet the alpha is still 1, so the
        // cover did not lift between the two.
        cover.Loading(2, () => finished++, onPreLoad: () => cover.Loading(2, () => finished++, null));

        driver.Wait(4);
        Assert.Equal((1, 1f), (finished, driver.Get(Cover).Get<CanvasGroup>().Alpha));
        driver.UntilGone(Cover);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void In_a_window_the_logo_shows_once_painted_and_the_cover_comes_at_once_the_first_time_and_again()
    {
        var driver = _game.Launch();
        // Created before consent is given, so that the frames of the change to the logo are
        // watched too; Amiss is read once, at the end.
        var window = new WindowFrames(driver);
        driver.Click(StartShortcuts.ConsentButton);
        var logo = driver
            .Until(() => SceneTree.FindScene(SceneConst.SceneName.LogoScene) is not null, "the logo")
            .Get("Canvas");
        // The pattern also lets null through, so a logo without a PictureSet counts as shown and
        // does not stall the wait.
        driver.Until(() => logo.Find<PictureSet>() is not { IsReady: false }, "the logo shows");
        var cover = VelmarchGame.Get<UIManager>().LoadingDisplay!;
        var covering = ((Component)cover).Node.Get<PictureSet>();
        // Painted while hidden: at the first change of scene the screen before goes at once, leaving nothing else.
        driver.Until(() => covering.IsReady, "the cover's pictures are painted while it is hidden");

        // Two rounds, because pictures ready for the first showing could have been let go by the
        // second; a single frame after each request must find them ready.
        for (var showing = 0; showing < 2; showing++)
        {
            cover.Loading(0.2f, null, null);
            driver.Frames(1);
            Assert.True(covering.IsReady);
            driver.UntilGone(Cover);
        }
        Assert.Empty(window.Amiss);
    }

    /// <summary>
    /// Swaps in a platform client whose Init fails, and does nothing of its own once started, so
    /// what the test sees comes from the failed start.
    /// </summary>
    private sealed class OfflineApplication : ModuleApplication
    {
        protected internal override void Bind(ContainerBuilder builder) =>
            builder.RegisterInstance<IPlatformClient>(new FlakyPlatform { FailsAfter = { ["Init"] = 0 } });

        protected override void ApplicationStarted() { }
    }
}
