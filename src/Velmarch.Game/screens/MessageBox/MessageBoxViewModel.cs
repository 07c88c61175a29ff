namespace Quenbrook.Velmarch.Game.Project.UI;

public sealed class MessageBoxModel : ModelBase
{
    /// <summary>The <see cref="StopCode"/> last shown.</summary>
    public int ShowUIType { get; set; }
}

public sealed class MessageBoxView(Node root) : ViewBase(root)
{
    public Button ExitBtn { get; } = root.Get<Button>("bg/ExitButton");
    public Text DecTxt { get; } = root.Get<Text>("bg/bg2/Text");
    public Text Advice { get; } = root.Get<Text>("bg/Advice");
}

/// <summary>Says why the platform stops the game. Its only button quits.</summary>
public sealed class MessageBoxViewModel() : ViewModelBase<MessageBoxModel, MessageBoxView>(UIConst.UIName.MessageboxUI)
{
    protected override void SetupModel() => WhileAlive.OnClick(View.ExitBtn, Host.Device.Quit);

    protected override void OnEnable()
    {
        Model.ShowUIType = Arg<int>(0);

        // The verdict's wording is fixed; the advice under it is in the player's language.
        var (verdict, advice) = Model.ShowUIType switch
        {
            StopCode.PlayForbidden => ("当前用户无法进行游戏", "PlayForbidden"),
            StopCode.TimeUsedUp => ("用户游戏时间到了", "TimeUsedUp"),
            StopCode.CheckCancelled => ("用户取消了实名认证", "CheckCancelled"),
            StopCode.StartFailed => ("初始化失败", "StartFailed"),
            StopCode.LoginFailed => ("登录失败", "LoginFailed"),
            _ => ("实名认证无效", "CheckInvalid"),
        };
        View.DecTxt.Value = verdict;
        View.Advice.Value = Localizer.Get("MessageBox", advice);
    }
}
