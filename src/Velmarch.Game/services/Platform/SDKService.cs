namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The game's way to the platform. It also stops play when the play-time service says so.</summary>
public sealed class SDKService : IService
{
    private readonly UIManager uiManager;

    /// <param name="client">The platform to talk to; this computer, unless another is bound.</param>
    public SDKService(UIManager uiManager, IPlatformClient? client = null)
    {
        this.uiManager = uiManager;
        sdk = new PlatformSdk(client ?? new LocalPlatformClient());
        Log.Info("构造");
        sdk.SDK_AntiAddictionCallbackEvent += OnComplianceResult;
    }

    public SDKBase sdk { get; }

    /// <summary>How often initialisation was started.</summary>
    public int num1 { get; private set; }

    /// <summary>How often login was started.</summary>
    public int num2 { get; private set; }

    public void SDK_Init()
    {
        Log.Info("开始SDK初始化");
        num1++;
        sdk.Init();
    }

    public void SDK_Login()
    {
        Log.Info("开始SDK登录");
        num2++;
        sdk.Login();
    }

    public void SDK_LoginOut()
    {
        Log.Info("开始SDK登出");
        sdk.LoginOut();
    }

    public void SDK_UpLoad(List<string> FileList) => sdk.UpLoad(FileList);

    public void SDK_DownLoad(string path) => sdk.DownLoad(path);

    private void OnComplianceResult(int result)
    {
        if (result == PlatformSdk.PlayMayGoOn)
        {
            Log.Info($"继续玩-----{result}");
            return;
        }

        Log.Error($"时间到了{result}");
        uiManager.ShowUIWithUIStack(UIConst.UIName.MessageboxUI, UIStackType.PermanentTop, datas: [result]);
    }
}
