/*
 * Acts only while the settlement screen is up. A pending choice of cards is handled before the
 * fixed list of buttons, whose order decides which is tried first when several can be clicked.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Opens every award of a won battle. Of a choice it takes the finest, or the gold once the deck is thick.</summary>
public sealed class SettlementTactic : ITactic
{
    private static readonly string[] Buttons =
    [
        "RoleDetail/SureBtn",
        "NewMate/BG/Close",
        "SkillDetail/BG/Close",
        "GoonButton",
        "AwardPanel/Award",
        "AwardPanel/Award_2",
        "AwardPanel/Award_3",
    ];

    public Urgency Urgency => Urgency.Battle;

    public bool TryAct(BotRun run) =>
        NodeQuery.First(UIConst.UIName.SettlementUI) is { } screen
        && (Choose(run, screen.Get("SelectPanel")) || Buttons.Any(path => run.TryClick($"{screen.Name}/{path}")));

    private static bool Choose(BotRun run, Node panel)
    {
        if (!panel.Active || panel.Get<ChoicePanel>().IsClear)
            return false;

        // Sorted by quality, so the finest card is tried first and the next only if it takes no
        // click. The offer is abandoned only when none of its cards is wanted; if that button
        // cannot be clicked, a card is taken after all.
        var cards = panel.FindAll<SetCardData>(includeInactive: false).OrderByDescending(card => card.quality).ToList();
        var isWanted = cards.Exists(card => Wares.IsWanted(card.Shown));
        return (!isWanted && run.TryClick("SelectPanel/AbandonButton"))
            || cards.Exists(card => run.TryClick(card.Node));
    }
}
