/*
 * Stands between PlatformSdk and a LocalPlatformClient so that a test can choose which platform
 * call throws. One object serves as client, compliance service and cloud storage, so a single
 * FailsAfter table governs requests made through either the client or the cloud. Requests pass
 * through Call, which either throws or runs the local client's method; the compliance methods,
 * GetCurrentAccount, Logout and FetchProfile go round it and cannot be made to fail.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

/// <summary>The local platform, made to fail at any one of its calls.</summary>
public sealed class FlakyPlatform : IPlatformClient, IComplianceService, ICloudStorage
{
    public const string UserId = "user-4711";

    private readonly LocalPlatformClient local = new();

    /// <summary>For a call's name, how many more of those calls succeed.</summary>
    public Dictionary<string, int> FailsAfter { get; } = [];

    public Func<CloudSave, CloudSave> Tamper { get; set; } = save => save;
    public Action<int, string> Verdict { get; private set; } = (_, _) => { };
    public bool IsPlaying { get; private set; }
    public IComplianceService Compliance => this;
    public ICloudStorage Cloud => this;

    public Task Init(PlatformSettings settings) => Call(nameof(Init), () => local.Init(settings));

    public Task<PlatformAccount?> GetCurrentAccount() => Task.FromResult<PlatformAccount?>(null);

    public Task<PlatformAccount> Login() => Call(nameof(Login), () => Task.FromResult(new PlatformAccount(UserId)));

    public Task Logout() => local.Logout();

    public Task<string> FetchProfile() => local.FetchProfile();

    public void Init(ComplianceSettings settings, Action<int, string> onResult) => Verdict = onResult;

    public void Startup(string userId, bool isPlatformAccount) => Verdict(IComplianceService.Admitted, "");

    public void EnterGame() => IsPlaying = true;

    public void LeaveGame() => IsPlaying = false;

    public void Exit() { }

    public async Task<IReadOnlyList<CloudSave>> List() =>
        [.. (await Call(nameof(List), local.Cloud.List)).Select(Tamper)];

    public Task<CloudSave> Store(CloudSaveInfo info, byte[] file, byte[]? cover) =>
        Call(nameof(Store), () => local.Cloud.Store(info, file, cover));

    public Task Delete(CloudSave save) => Call(nameof(Delete), () => local.Cloud.Delete(save));

    public Task<byte[]> Download(string address) => Call(nameof(Download), () => local.Cloud.Download(address));

    /// <summary>
    /// A name without an entry succeeds and is not counted. Otherwise the count is compared before
    /// it drops, so 2 lets two calls pass, at 2 and at 1, and refuses the third at 0. It then goes
    /// on below zero, so later calls fail too until the entry is reset or removed.
    /// </summary>
    private T Call<T>(string name, Func<T> call) =>
        FailsAfter.ContainsKey(name) && FailsAfter[name]-- <= 0
            ? throw new PlatformException(PlatformException.LoginCancelled, "refused")
            : call();
}
