// The namespaces are what is under test, so this one file holds several.
namespace Quenbrook.Velmarch.Game.Tests.Shell.Theatre
{
    /// <summary>
    /// Does not override Bind, so this class registers nothing itself: whichever of the types below
    /// can be resolved owe it to the base class.
    /// </summary>
    public sealed class StageApplication : ModuleApplication<MainLifetimeScope>
    {
        protected override void ApplicationStarted() => Get<Journal>().Add("started");
    }
}

namespace Quenbrook.Velmarch.Game.Tests.Shell.Theatre.Services.Backstage
{
    /// <summary>
    /// Differs from its two neighbours in one respect each: Unmarked shares the namespace but lacks
    /// IService, while StrayService has IService but sits outside Services.
    /// </summary>
    public sealed class PropsService : IService;

    public sealed class Unmarked;
}

namespace Quenbrook.Velmarch.Game.Tests.Shell.Theatre.Utility
{
    public sealed class StrayService : IService;
}

namespace Quenbrook.Velmarch.Game.Tests.Shell.Theatre.Systems
{
    public sealed class CurtainSystem(Journal journal, Lifetime scene)
        : IEventSystem<EnterSceneEvent>,
            IEventSystem<ExitSceneEvent>
    {
        public void Process(EnterSceneEvent message)
        {
            journal.Add($"enter {message.Name}");
            // Not awaited, so Process returns at once and leaves a wait pending on the scene's
            // lifetime, which a scene left early has to deal with.
            scene.Delay(100).Forget();
        }

        public void Process(ExitSceneEvent message) => journal.Add($"exit {message.Name}");
    }
}

namespace Quenbrook.Velmarch.Game.Tests.Shell.Theatre.UI
{
    public sealed class PlainView(Node root) : ViewBase(root)
    {
        public Button Go { get; } = root.Get<Button>("Go");
    }

    /// <summary>
    /// Writes each hook to the journal under the screen's name, as in "A enable(2)", so that tests
    /// can compare the order of calls as one string. A and B derive from it; C, Hud and Floor leave
    /// no entries.
    /// </summary>
    public abstract class RecordingViewModel(string name, Journal journal) : ViewModelBase<PlainView>(name)
    {
        public override void Teardown(Entity entity)
        {
            // Runs first, so that the note below tells whether the view was already disposed of
            // when the base class had finished.
            base.Teardown(entity);
            // A screen that never came to have a view is torn down too; one that had is still readable here.
            Note(entity.Find<PlainView>() is null || View.IsDisposed ? "teardown" : "teardown of a live view");
        }

        /// <summary>
        /// What is set up here hangs on WhileAlive, whereas the click in SetupEvents hangs on
        /// WhileShown; a hidden screen is where the two can differ.
        /// </summary>
        protected override void SetupModel()
        {
            Note("model");
            View.ViewReady += () => Note("ready");
            WhileAlive.On<StoryContinue>(() => Note("heard"));
            WhileAlive.Delay(100).Forget();
        }

        protected override void SetupEvents()
        {
            base.SetupEvents();
            Note("events");
            WhileShown.OnClick(View.Go, () => Note("clicked"));
        }

        protected override void OnEnable() => Note($"enable({string.Join(' ', Args)})");

        protected override void OnDisable()
        {
            base.OnDisable();
            Note("disable");
        }

        protected override void UnInitialize() => Note("uninitialize");

        private void Note(string hook) => journal.Add($"{UIName} {hook}");
    }

    public sealed class AViewModel(Journal journal) : RecordingViewModel("A", journal);

    public sealed class BViewModel(Journal journal) : RecordingViewModel("B", journal);

    public sealed class CViewModel() : ViewModelBase<PlainView>("C");

    public sealed class HudViewModel() : ViewModelBase<PlainView>("Hud");

    public sealed class FloorViewModel() : ViewModelBase<PlainView>("Floor");
}
