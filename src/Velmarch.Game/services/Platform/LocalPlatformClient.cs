/*
 * Stands in for an online platform by using the local machine: a preference key marks the login,
 * and a folder serves as the cloud. Init must run before Cloud is read, since it creates the
 * folder's wrapper. The play-time service admits the player as soon as Startup is called.
 */
using System.Text.Json;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>This computer as the platform: one account, no limit on play time, and a folder for a cloud.</summary>
public sealed class LocalPlatformClient : IPlatformClient
{
    private const string DefaultCloudFolder = "cloud";
    /// <summary>
    /// The key's presence alone marks a login; the number stored under it is not read here.
    /// </summary>
    private const string SessionKey = "LocalAccount";

    private static readonly PlatformAccount Account = new("local");

    private FolderCloud? cloud;

    public IComplianceService Compliance { get; } = new AdmitEveryone();

    public ICloudStorage Cloud => cloud ?? throw new InvalidOperationException("The platform is not initialised.");

    public Task Init(PlatformSettings settings)
    {
        // Path.Combine puts a relative folder under the data folder, while an absolute one
        // replaces that path entirely.
        var folder = settings.CloudFolder is "" ? DefaultCloudFolder : settings.CloudFolder;
        cloud = new FolderCloud(new DataFolder(Path.Combine(Host.Data.Path, folder)));
        return Task.CompletedTask;
    }

    public Task<PlatformAccount?> GetCurrentAccount() =>
        Task.FromResult(Host.Preferences.Has(SessionKey) ? Account : null);

    public Task<PlatformAccount> Login()
    {
        Host.Preferences.SetInt(SessionKey, 1);
        return Task.FromResult(Account);
    }

    public Task Logout()
    {
        Host.Preferences.Remove(SessionKey);
        return Task.CompletedTask;
    }

    public Task<string> FetchProfile() => Task.FromResult(JsonSerializer.Serialize(new { name = "Local player" }));

    /// <summary>It keeps no clock, so the start and end of play mean nothing to it.</summary>
    private sealed class AdmitEveryone : IComplianceService
    {
        private Action<int, string>? onResult;

        public void Init(ComplianceSettings settings, Action<int, string> onResult) => this.onResult = onResult;

        /// <summary>
        /// The verdict arrives before this call returns, through the callback stored by Init.
        /// PlatformSdk turns it into PlayMayGoOn and then calls EnterGame.
        /// </summary>
        public void Startup(string userId, bool isPlatformAccount) => onResult?.Invoke(IComplianceService.Admitted, "");

        public void EnterGame() { }

        public void LeaveGame() { }

        public void Exit() { }
    }
}
