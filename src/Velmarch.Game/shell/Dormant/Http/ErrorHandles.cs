using Quenbrook.Velmarch.Game.Framework.Dormant;

namespace Quenbrook.Velmarch.Game.Project.ErrorHandles;

/// <summary>Tells the player nothing of a socket error: the game is whole without a server.</summary>
public sealed class ErrorHandle(UIManager uiManager) : IErrorHandle
{
    public UIManager UIManager => uiManager;

    public void Handle(Exception error) { }
}

/// <summary>Tells the player nothing of an HTTP error: the game is whole without a server.</summary>
public sealed class HttpErrorHandle(UIManager uiManager) : IErrorHandle
{
    public UIManager UIManager => uiManager;

    public void Handle(Exception error) { }
}
