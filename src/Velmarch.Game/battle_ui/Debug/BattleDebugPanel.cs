namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The developers' panel, and the entry that opens it to those who know the code.</summary>
internal sealed class BattleDebugPanel(BattleUIView view, BattleDebugService debug)
{
    private const string CodeSetting = "BattleDebugCode";

    private InputField Input => view.DebugObj.Get<InputField>("t");

    public void Wire()
    {
        view.DebugPanel.Active = CommonService.systemData.f_IsDebug;
        view.OnClick(view.DebugObj.Get<Button>("Button"), TryCode);
        On("CloseButton", () => SetOpen(false));
        On("CureButton", debug.Cure);
        On("DamageButton", debug.Damage);
        On("RageButton", () => view.Rage.SetCurrValue(debug.FullRage));
        On("RageButton", debug.AddRoundEnergy);
        On("save", debug.Save);
        On("load", debug.Load);
    }

    private void On(string button, Action action) => view.OnClick(view.DebugPanel.Get<Button>(button), action);

    private void TryCode()
    {
        if (Input.Value == "")
        {
            view.DebugPanel.Active = view.DebugObj.Active = false;
        }
        else if (Input.Value == Host.Settings[CodeSetting])
        {
            SetOpen(true);
            view.DebugObj.Active = false;
        }
        Input.Value = "";
    }

    /// <summary>The account remembers it, so an open panel is there again in the next battle.</summary>
    private void SetOpen(bool isOpen) => view.DebugPanel.Active = CommonService.systemData.f_IsDebug = isOpen;
}
