namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>What the game needs of a distribution platform. A refusal is a <see cref="PlatformException"/>.</summary>
public interface IPlatformClient
{
    IComplianceService Compliance { get; }
    ICloudStorage Cloud { get; }

    Task Init(PlatformSettings settings);

    /// <summary>The account still logged in from an earlier start, if any.</summary>
    Task<PlatformAccount?> GetCurrentAccount();

    Task<PlatformAccount> Login();

    Task Logout();

    /// <summary>The account's public profile, as JSON.</summary>
    Task<string> FetchProfile();
}

/// <summary>The platform's watch over the play time of minors.</summary>
public interface IComplianceService
{
    /// <summary>The code by which the service lets the player in.</summary>
    const int Admitted = 500;

    /// <param name="onResult">Takes a code and a message, whenever the service has a verdict.</param>
    void Init(ComplianceSettings settings, Action<int, string> onResult);

    void Startup(string userId, bool isPlatformAccount);

    void EnterGame();

    void LeaveGame();

    void Exit();
}

public sealed record PlatformAccount(string ObjectId);

public sealed record ComplianceSettings(string GameId, bool UsePlatformLogin, bool ShowSwitchAccount);

public sealed class PlatformException(int code, string message) : Exception(message)
{
    public const int LoginCancelled = 80002;

    public int Code { get; } = code;
}
