using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

/// <summary>The whole game on the shipped content, launched on an empty data folder and worked by pointer.</summary>
public abstract class PlayedTest : IDisposable
{
    protected PlayedTest() => Driver = Game.Launch();

    protected HeadlessGame Game { get; } = new();
    protected Driver Driver { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Get<T>()
        where T : notnull => VelmarchGame.Get<T>();
}
