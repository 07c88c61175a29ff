namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// The game's bridge to a platform. A caller subscribes, makes its request and hears one result, after which its
/// subscription is gone. By itself it stands for a platform that needs nothing, and so it is only ever derived from.
/// </summary>
public abstract class SDKBase
{
    private int platformId;
    private string uid = "";

    public delegate void CallbackDelegate(bool success);

    public delegate void AntiCallbackDelegate(int result);

    public event CallbackDelegate? SDK_InitCallbackEvent;
    public event CallbackDelegate? SDK_LoginCallbackEvent;
    public event CallbackDelegate? SDK_UpLoadCallbackEvent;
    public event CallbackDelegate? SDK_DownLoadCallbackEvent;

    /// <summary>The play-time service's verdicts, at any time: 0 lets play go on. Subscribers stay.</summary>
    public event AntiCallbackDelegate? SDK_AntiAddictionCallbackEvent;

    /// <summary>Ignores a text that is not all digits.</summary>
    public void SetPlatformId(string? id)
    {
        if (int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            platformId = number;
    }

    public int GetPlatformId() => platformId;

    public bool CheckIsInitSDK() => platformId != 0;

    public string GetUid() => uid;

    public void SetUid(string value) => uid = value;

    public virtual void Init() => InitCallbackEvent(true);

    public virtual void Login() => LoginCallbackEvent(true);

    /// <summary>The game is stopping. The session outlasts it, unlike with <see cref="Logout"/>.</summary>
    public virtual void LoginOut() { }

    public virtual void UpLoad(List<string> FileList) => UpLoadCallbackEvent(true);

    public virtual void DownLoad(string path) => DownLoadCallbackEvent(true);

    public virtual void Logout() { }

    public virtual void LoginGame(string uid, string sid) { }

    public virtual void CreateRole(string uid, string sid, string roleId, string roleName) { }

    protected void InitCallbackEvent(bool success) => ReportOnce(ref SDK_InitCallbackEvent, success);

    protected void LoginCallbackEvent(bool success) => ReportOnce(ref SDK_LoginCallbackEvent, success);

    protected void UpLoadCallbackEvent(bool success) => ReportOnce(ref SDK_UpLoadCallbackEvent, success);

    protected void DownLoadCallbackEvent(bool success) => ReportOnce(ref SDK_DownLoadCallbackEvent, success);

    protected void AntiAddictionCallbackEvent(int result) => SDK_AntiAddictionCallbackEvent?.Invoke(result);

    /// <summary>Nobody listens for a logout.</summary>
    protected static void LoginOutCallbackEvent() { }

    // The subscribers are dropped first, so that one of them may subscribe for its next request.
    private static void ReportOnce(ref CallbackDelegate? subscribers, bool success) =>
        Interlocked.Exchange(ref subscribers, null)?.Invoke(success);
}
