/*
 * Gives the shell tests a small running game: a root scene with the systems that show screens and
 * scenes, and on top of it the Stage scene with its own application. The constructor writes the
 * scene and screen files, launches the root application and then asks UIManager for Stage, in that
 * order, since each step uses what the one before set up. Tests act through Open and Back and read
 * the result from Showing or from the Journal, a single instance that the stage's view models and
 * systems write to.
 */
using Autofac;
using Quenbrook.Velmarch.Engine.Tests;
using Quenbrook.Velmarch.Game.Project.Systems;
using Quenbrook.Velmarch.Game.Project.ViewResolvers;

namespace Quenbrook.Velmarch.Game.Tests.Shell;

/// <summary>A bare root scene, and beside it the scene "Stage", whose application serves the screens "A" and "B".</summary>
public abstract class ShellTest : EngineTest
{
    protected const string Stage = "Stage";

    protected ShellTest()
    {
        ContentFolder.Add(
            "scenes/Root.yaml",
            "/App: { LifetimeScope: , FrameworkApplication: , BareRootApplication: }\n/UICanvas: { Canvas: }"
        );
        ContentFolder.Add(
            "scenes/Stage.yaml",
            "/App: { MainLifetimeScope: , StageApplication: }\n/UICanvas: { Canvas: }"
        );
        foreach (var name in new[] { "A", "C", "Hud", "Floor" })
            ContentFolder.Add($"screens/{name}.yaml", "/Go: { Button: }");
        // B differs from the other screens in its StateAnimator, which gives it opening and
        // closing states that run for 0.5; A, C, Hud and Floor share one plain layout.
        ContentFolder.Add(
            "screens/B.yaml",
            """
            StateAnimator:
              States:
                Open: { turn: { 0: 9, 0.5: 0 } }
                Close: { turn: { 0: 0, 0.5: 9 } }
            /Go: { Button: }
            """
        );
        ModuleApplication.Launch(SceneTree.Load("Root"));
        // Has to follow the launch and precede the change to Stage, so that the project canvas is
        // set by the time a screen is opened.
        UIManager.ProjectCanvas = UIManager.TopUICanvas;
        UI.ProcessSceneStack(Stage);
        RunFrames();
    }

    /// <summary>
    /// Resolved again at each use, as are the properties below, so that no instance from an earlier
    /// test's game is held on to.
    /// </summary>
    protected static UIManager UI => VelmarchGame.Get<UIManager>();

    protected static SceneManager Scenes => VelmarchGame.Get<SceneManager>();

    protected static EventBus Bus => VelmarchGame.Get<EventBus>();

    /// <summary>The visible screens, from the bottom up.</summary>
    protected static string Showing =>
        string.Join(' ', UIManager.TopUIMount.Children.Where(screen => screen.Active).Select(screen => screen.Name));

    protected static Journal Journal => VelmarchGame.Get<Journal>();

    /// <summary>
    /// The frames let the change of screen settle before the caller looks. A test about what
    /// happens within a single frame has to call UIManager itself.
    /// </summary>
    protected static void Open(string name, UIStackType type = UIStackType.StackUI, params object?[] datas)
    {
        UI.ShowUIWithUIStack(name, type, datas: datas);
        RunFrames();
    }

    protected static void Back()
    {
        UI.HideUI();
        RunFrames();
    }
}

/// <summary>What the test's screens and systems have been through.</summary>
public sealed class Journal : List<string>
{
    /// <summary>The entries since the last call.</summary>
    public string Take()
    {
        // The text is built before Clear empties the list, so two calls in a row never report the
        // same entry twice.
        var entries = string.Join(", ", this);
        Clear();
        return entries;
    }
}

/// <summary>The root application without the game: only the systems that screens and scenes need.</summary>
public sealed class BareRootApplication : ModuleApplication
{
    /// <summary>
    /// One list serves both for registering and for starting, so a system added here gets both. Its
    /// order is the order in which the systems are handed to the executor.
    /// </summary>
    private static readonly Type[] Systems =
    [
        typeof(SceneViewResolverSystem),
        typeof(SceneSystem),
        typeof(TopmostUIViewResolver),
        typeof(DefaultUIViewResolver),
    ];

    /// <summary>
    /// Each type is registered as itself, which is what lets ApplicationStarted resolve it by type.
    /// Journal is registered beside the systems and kept out of their list, because it is no
    /// ISystem and the cast would fail.
    /// </summary>
    protected internal override void Bind(ContainerBuilder builder) =>
        builder.RegisterTypes([typeof(Journal), .. Systems]).SingleInstance();

    protected override void ApplicationStarted() =>
        Get<SystemExecutor>().Start(Systems.Select(type => (ISystem)LifetimeScope.Innermost!.Resolve(type)));
}
