namespace Quenbrook.Velmarch.Game.Project;

/// <summary>The gate in the first scene: asks once for the player's consent, then gives way to the root scene.</summary>
public sealed class StartGO : Component
{
    /// <summary>The preference whose presence means consent.</summary>
    public const string ConsentKey = "Quenbrock_Agreement";

    /// <summary>The prompt.</summary>
    public required Node tips1 { get; set; }

    /// <summary>The question after Cancel: go back, or leave the game.</summary>
    public required Node tips2 { get; set; }
    public required Node AgreementTips { get; set; }
    public required Node PolicyTips { get; set; }
    public required Button AgreementBtn { get; set; }
    public required Button PolicyBtn { get; set; }
    public required Button CancelBtn { get; set; }
    public required Button ConfirmBtn { get; set; }
    public required Button ExitGameBtn { get; set; }
    public required Button ReturnBtn { get; set; }
    public required Button AgreementReturnBtn { get; set; }
    public required Button PolicyReturnBtn { get; set; }

    /// <summary>
    /// Shows the gate, unless the player consented before: the gate would then be gone before its first frame, so it is
    /// not built at all, and the root scene starts at once, so that the logo's scene loads in the first frame and its
    /// pictures paint while that frame reaches the screen.
    /// </summary>
    public static void Open()
    {
        if (Host.Preferences.Has(ConsentKey))
        {
            Log.Info(" 同意过用户协议");
            LoadRootScene();
        }
        else
        {
            SceneTree.Load(SceneConst.SceneName.StartScene);
        }
    }

    protected override void OnCreated()
    {
        if (Host.Preferences.Has(ConsentKey))
        {
            Log.Info(" 同意过用户协议");
            EnterRootScene(this, this).Forget();
        }
        else
        {
            Log.Info(" 没有同意过用户协议");
            AskForConsent();
        }
    }

    private void AskForConsent()
    {
        tips1.Active = true;
        WirePanel(tips2, CancelBtn, ReturnBtn);
        WirePanel(AgreementTips, AgreementBtn, AgreementReturnBtn);
        WirePanel(PolicyTips, PolicyBtn, PolicyReturnBtn);
        this.OnClick(ExitGameBtn, Host.Device.Quit);
        this.OnClick(ConfirmBtn, Consent);
    }

    private void WirePanel(Node panel, Button open, Button close)
    {
        this.OnClick(open, () => panel.Active = true);
        this.OnClick(close, () => panel.Active = false);
    }

    private void Consent()
    {
        tips1.Active = false;
        Host.Preferences.SetInt(ConsentKey, 1);
        EnterRootScene(this, this).Forget();
        Host.Preferences.Save(); // Last, so that a full disk does not keep the player at the gate.
    }

    private static async Task EnterRootScene(ILifetimeOwner owner, StartGO gate)
    {
        await owner.NextFrame();
        if (gate.Node.Scene is { } firstScene)
            SceneTree.Unload(firstScene);
        LoadRootScene();
    }

    private static void LoadRootScene() => ModuleApplication.Launch(SceneTree.Load(SceneConst.SceneName.RootScene));
}
