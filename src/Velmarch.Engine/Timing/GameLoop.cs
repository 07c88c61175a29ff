using System.Diagnostics;

namespace Quenbrook.Velmarch.Engine.Timing;

/// <summary>The moments of a frame at which other parts of the engine do their work.</summary>
public enum FramePhase
{
    Input,

    /// <summary>After the components' fixed update, once for each fixed step.</summary>
    FixedStep,

    /// <summary>After the components' update, before the waits.</summary>
    Update,

    /// <summary>Tweens and animators.</summary>
    Motion,
    Layout,

    /// <summary>After deferred destruction; the host draws next.</summary>
    EndOfFrame,
}

/// <summary>The frame. The host calls <see cref="Tick"/> sixty times a second and draws when it likes.</summary>
public static class GameLoop
{
    private static readonly List<Action>[] Steps = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    /// <summary>Adds a step to every frame for the life of the process; call it from a static constructor.</summary>
    public static void Add(FramePhase phase, Action step) => Steps[(int)phase].Add(step);

    public static void Tick()
    {
        var started = Stopwatch.GetTimestamp();
        GameThread.Enter();
        Clock.Advance();
        Run(FramePhase.Input);
        ComponentLoop.Start();
        while (Clock.TakeFixedStep())
        {
            ComponentLoop.FixedUpdate();
            Run(FramePhase.FixedStep);
        }

        ComponentLoop.Update();
        ReactiveClock.Step();
        Run(FramePhase.Update);
        Waits.Step();
        Run(FramePhase.Motion);
        ComponentLoop.Start(); // Whatever appeared during this frame starts before it is first drawn.
        Run(FramePhase.Layout);
        SceneTree.DestroyPending();
        SpareTime.Use(started);
        Run(FramePhase.EndOfFrame);
    }

    private static void Run(FramePhase phase)
    {
        var steps = Steps[(int)phase];
        for (var i = 0; i < steps.Count; i++)
            Log.Guard(steps[i]);
        GameThread.Drain();
    }
}
