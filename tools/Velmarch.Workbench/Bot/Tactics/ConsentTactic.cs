namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Accepts the agreement, first closing whatever a stray click has opened over it.</summary>
public sealed class ConsentTactic : ITactic
{
    private static readonly string[] Buttons =
    [
        "AgreementTips/Page/Return",
        "PolicyTips/Page/Return",
        "tips2/Dialog/ReturnBtn",
        StartShortcuts.ConsentButton,
    ];

    public Urgency Urgency => Urgency.Title;

    public bool TryAct(BotRun run) => Buttons.Any(run.TryClick);
}
