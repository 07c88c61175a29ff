/*
 * Clears award popups, trying the accept button first; the mask is clicked only while the banner
 * shows.
 */
namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Accepts every award.</summary>
public sealed class AwardTactic : ITactic
{
    public const string Banner = "AwardUI/AlertBG";
    public const string Mask = "AwardUI/Mask";
    public const string AcceptButton = "AwardUI/MateBG/Mate/Button";

    public Urgency Urgency => Urgency.Popup;

    public bool TryAct(BotRun run) => run.TryClick(AcceptButton) || (run.Driver.Sees(Banner) && run.TryClick(Mask));
}
