/*
 * Tries the buttons in the order listed and stops at the first that takes a click, so menus lying
 * over one another close one per turn.
 */
namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Closes the menus, which only a stray click opens.</summary>
public sealed class MenuTactic : ITactic
{
    private static readonly string[] Buttons =
    [
        "SetupUI/CancelBtn",
        "SetupUI/ContinueBtn",
        "SetupUI/BackBtn",
        "SetupUI/List/0",
        "SaveUI/CancelBtn",
        "SaveUI/BtnReturn",
        "SettingUI/BtnCon",
        "NoticeUI/close",
    ];

    public Urgency Urgency => Urgency.Popup;

    public bool TryAct(BotRun run) => Buttons.Any(run.TryClick);
}
