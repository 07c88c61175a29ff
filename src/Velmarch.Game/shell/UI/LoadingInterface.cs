namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>The display that covers a change of scene.</summary>
public interface LoadingInterface
{
    /// <param name="deltaTime">How many seconds its bar takes to fill.</param>
    /// <param name="onFinished">Called when the cover has lifted.</param>
    /// <param name="onPreLoad">Called while the new scene is up but still covered.</param>
    void Loading(float deltaTime, Action? onFinished, Action? onPreLoad);
}
