/*
 * Loads and removes scenes and checks what they bring and leave behind: services, screens,
 * subscriptions, waits and assets. Tests begin with Stage loaded, and the journal records in order
 * what the application and the screens do. A scene appears only in later frames, so tests call
 * RunFrames before they look for it, while removal takes effect before its call returns.
 */
using System.Runtime.CompilerServices;
using Autofac;
using Quenbrook.Velmarch.Game.Tests.Shell.Theatre.Services.Backstage;
using Quenbrook.Velmarch.Game.Tests.Shell.Theatre.UI;
using Quenbrook.Velmarch.Game.Tests.Shell.Theatre.Utility;

namespace Quenbrook.Velmarch.Game.Tests.Shell;

public sealed class SceneTests : ShellTest
{
    [Theory]
    [InlineData(typeof(PropsService), true)]
    [InlineData(typeof(AViewModel), true)]
    [InlineData(typeof(Unmarked), false)]
    [InlineData(typeof(StrayService), false)]
    [InlineData(typeof(RecordingViewModel), false)]
    [InlineData(typeof(SaveLoadService), false)]
    public void An_application_binds_the_concrete_marked_classes_of_its_own_namespaces(Type type, bool isBound) =>
        Assert.Equal(isBound, LifetimeScope.Innermost!.IsRegistered(type));

    [Fact]
    public void Each_loading_of_a_scene_has_its_own_services_and_pool_but_shares_the_roots()
    {
        var (props, pool, manager) = (VelmarchGame.Get<PropsService>(), VelmarchGame.Get<AddressableAssetPool>(), UI);
        Assert.Same(props, VelmarchGame.Get<PropsService>());

        Scenes.RemoveScene(Stage);
        UI.ProcessSceneStack(Stage);
        RunFrames();

        Assert.NotSame(props, VelmarchGame.Get<PropsService>());
        Assert.NotSame(pool, VelmarchGame.Get<AddressableAssetPool>());
        Assert.Same(manager, UI);
        // The first started and enter Stage come from the fixture's own loading, before this test
        // began.
        Assert.Equal("started, enter Stage, exit Stage, started, enter Stage", Journal.Take());
    }

    [Fact]
    public void Removing_a_scene_leaves_no_screen_system_subscription_or_wait_when_the_call_returns()
    {
        // Sets up three states at once: A open, B still in its closing animation, and C asked for
        // but not yet set up. So C never shows in the journal, and B is torn down without waiting
        // for its animation.
        Open("A");
        Open("B");
        UI.RemoveUI(UI.GetUI("B"));
        UI.ShowUIWithUIStack("C", UIStackType.StackUI);
        Journal.Clear();

        Scenes.RemoveScene(Stage);

        Assert.Equal("A uninitialize, A teardown, B uninitialize, B teardown, exit Stage", Journal.Take());
        Assert.Empty(VelmarchGame.Get<EntityDatabase>().DefaultCollection);
        Assert.All(
            VelmarchGame.Get<SystemExecutor>().Systems,
            system => Assert.DoesNotContain("Tests", system.GetType().Namespace)
        );
        Assert.Equal(0, Bus.SubscriptionCount);
        Assert.Equal(("", ""), (UI.GetTopUIName(), UI.GetStackTopUI()));

        // Anything left of C or of B's closing would show itself in these frames.
        RunFrames();
        Assert.Equal(0, Waits.PendingCount);
        Assert.Equal(("", ""), (Showing, Journal.Take()));
    }

    [Fact]
    public void Entering_the_scene_stack_removes_the_scene_entered_last_and_only_then()
    {
        ContentFolder.Add("scenes/Inn.yaml", "/Room:");
        ContentFolder.Add("scenes/Yard.yaml", "/Well:");

        // Yard is loaded outside the stack and so leaves Stage in place. When Inn enters the
        // stack, Stage goes as the last to have entered it, though Yard was loaded later and is
        // what LastScene names.
        UI.ProcessSceneStack("Yard", isEnterStack: false);
        Assert.True(Scenes.HasScene(Stage));
        UI.ProcessSceneStack("Inn");
        Assert.Null(SceneTree.FindScene("Inn"));
        RunFrames();

        Assert.Equal(["Persistent", "Root", "Yard", "Inn"], SceneTree.Scenes.Select(scene => scene.Name));
        Assert.Equal(
            ("Inn", "Inn", "Yard"),
            (Scenes.GetLastScene(), SceneTree.ActiveScene.Name, SceneDataContainer.LastScene)
        );
    }

    [Fact]
    public void Entering_a_scene_lets_go_of_the_assets_that_nothing_holds()
    {
        ContentFolder.Add("words/note.txt", "left behind");
        var note = Weakly(() => AssetStore.Load<TextAsset>("note"));

        Scenes.RemoveScene(Stage);
        UI.ProcessSceneStack(Stage);
        RunFrames();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(note.TryGetTarget(out _));
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the loaded object lingers in the caller's
    /// frame and keeps it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<T> Weakly<T>(Func<T> load)
        where T : class => new(load());

    [Fact]
    public void A_scene_removed_while_it_loads_never_appears()
    {
        ContentFolder.Add("scenes/Inn.yaml", "/Room:");

        Scenes.AddScene("Inn");
        Scenes.RemoveScene("Inn");
        RunFrames(2);

        Assert.Null(SceneTree.FindScene("Inn"));
    }

    [Fact]
    public void An_application_without_its_scope_says_so_and_does_not_start()
    {
        ContentFolder.Add("scenes/Bare.yaml", "/App: { LifetimeScope: , StageApplication: }");
        Journal.Clear();

        Scenes.AddScene("Bare");
        RunFrames(2);

        Assert.Contains(
            "Cannot find mainLifetimeScope, please make sure one is on the scene",
            Assert.Single(TakeErrors())
        );
        // An application that starts writes started here, as Stage does, so an empty journal shows
        // that this one did not.
        Assert.Empty(Journal);
    }
}
