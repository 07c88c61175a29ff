namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The bridge over a platform's client. Accounts, ids and addresses stay out of the log.</summary>
public sealed class PlatformSdk(IPlatformClient client) : SDKBase
{
    /// <summary>The one result of the play-time service that does not stop the game.</summary>
    public const int PlayMayGoOn = 0;

    private readonly Lifetime lifetime = Lifetime.Application;

    private CloudDownload? lastDownload;

    /// <summary>The first file of the cloud that this version could not read, when that was why a download took nothing.</summary>
    public string? DownloadRefused => lastDownload?.Refused;

    /// <summary>The account's id at the platform, once logged in.</summary>
    public string? userid { get; private set; }

    public override void Init() => Report(InitAsync(), InitCallbackEvent).Forget();

    public override void Login() => Report(LoginAsync(), LoginCallbackEvent).Forget();

    public override void Logout() => LogoutAsync().Forget();

    public override void UpLoad(List<string> FileList) =>
        Report(OnNextFrame(new CloudUpload(client.Cloud, FileList).Run), UpLoadCallbackEvent).Forget();

    public override void DownLoad(string path)
    {
        lastDownload = new CloudDownload(client.Cloud, FolderAt(path));
        Report(OnNextFrame(lastDownload.Run), DownLoadCallbackEvent).Forget();
    }

    public void Platform_UpLoadFile(List<string> FileList) => UpLoad(FileList);

    public void Platform_DownLoadFile(string path) => DownLoad(path);

    public async Task Platform_QueryInfo() => Log.Info($"profile: {await client.FetchProfile()}");

    private static DataFolder FolderAt(string path) => path == Host.Data.Path ? Host.Data : new DataFolder(path);

    /// <summary>The caller hears exactly one result, however the request ends.</summary>
    private static async Task Report(Task<bool> request, Action<bool> report)
    {
        var success = false;
        try
        {
            success = await request;
        }
        catch (Exception fault)
        {
            Log.Error("A request to the platform failed", fault);
        }
        report(success);
    }

    // The screen gets a frame in which to put up its mask.
    private async Task<bool> OnNextFrame(Func<Task<bool>> transfer)
    {
        await lifetime.NextFrame();
        return await transfer();
    }

    private async Task<bool> InitAsync()
    {
        Log.Info("============PlatformSdk Init==============");
        var settings = new PlatformSettings(Host.Settings);
        await client.Init(settings);

        Log.Info("====================PlatformSdk AntiAddiction Init================");
        Log.Info("防成谜初始化 11");
        client.Compliance.Init(
            new ComplianceSettings(settings.ClientId, UsePlatformLogin: false, ShowSwitchAccount: false),
            OnComplianceResult
        );
        Log.Info("防成谜初始化 22");
        return true;
    }

    private void OnComplianceResult(int code, string message)
    {
        Log.Info("PlatformSdk AntiAddiction Init CallBack");
        Log.Info($"AntiAddiction Call back code: {code} error Message: {message}");
        Log.Info("防成谜回调 ");
        AntiAddictionCallbackEvent(
            code switch
            {
                IComplianceService.Admitted => PlayMayGoOn,
                1000 => 1, // Logged out.
                1001 => 2, // Switching accounts.
                1030 => 3, // May not play now.
                1050 => 4, // Play time used up.
                9002 => 5, // Real-name check cancelled.
                _ => -1,
            }
        );
        if (code == IComplianceService.Admitted)
            client.Compliance.EnterGame();
    }

    private async Task<bool> LoginAsync()
    {
        Log.Info("PlatformSdk Login");

        // The main scene asks for the login before it has loaded the language in which the answer is shown.
        await lifetime.NextFrame();
        if (await FindAccount() is not { } account)
            return false;

        userid = account.ObjectId;
        Log.Info("PlatformSdk Login Success");
        client.Compliance.Startup(userid, isPlatformAccount: true);
        return true;
    }

    private async Task<PlatformAccount?> FindAccount()
    {
        try
        {
            var account = await client.GetCurrentAccount();
            Log.Info(account is null ? "当前未登录" : "已登录");
            return account ?? await client.Login();
        }
        catch (PlatformException refusal)
        {
            Log.Info($"encounter exception:{refusal.Code} message:{refusal.Message}");
            if (refusal.Code == PlatformException.LoginCancelled)
                Log.Info("登录取消");
            return null;
        }
    }

    private Task LogoutAsync()
    {
        client.Compliance.LeaveGame();
        client.Compliance.Exit();
        userid = null;
        return client.Logout();
    }
}
