namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>With no room for a mate or a relic, swaps it in or passes it over as the dice fall.</summary>
public sealed class ReplacementTactic : ITactic
{
    private static readonly string[] Dialogs =
    [
        UIConst.UIName.ReplaceRelicUI,
        UIConst.UIName.ReplaceRoleUI,
        UIConst.UIName.ReplaceRoleUI_Free,
    ];

    public Urgency Urgency => Urgency.Popup;

    public bool TryAct(BotRun run)
    {
        if (Dialogs.FirstOrDefault(run.Driver.Sees) is not { } dialog)
            return false;

        var swaps = run.Driver.Get($"{dialog}/ReplaceBtn").Get<Button>().Interactable && run.Random.Range(0, 2) == 0;
        return run.TryClick($"{dialog}/Confirm/ConfirmBtn")
            || run.TryClick($"{dialog}/{(swaps ? "ReplaceBtn" : "BackBtn")}");
    }
}
