/*
 * Makes one click per call in whichever shop is open, so a purchase spans several turns: a ware is
 * clicked, and the dialog it brings up is answered on a later one. Once no wanted ware fits the
 * budget, it leaves.
 */
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.Project.UI;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Buys the dearest wares it wants while keeping the doctor's fee in hand, and then leaves the shop.</summary>
public sealed class MerchantTactic : ITactic
{
    private const int Reserve = 50;

    private static readonly string[] Shops =
    [
        UIConst.UIName.ShopNormalUI,
        UIConst.UIName.ShopExclusiveUI,
        UIConst.UIName.ShopStoryUI,
    ];

    public Urgency Urgency => Urgency.Story;

    public bool TryAct(BotRun run)
    {
        if (Shops.Select(NodeQuery.First).FirstOrDefault(node => node is not null) is not { } shop)
            return false;

        // An open dialog is settled before any ware is considered, by cancelling if its buy button
        // cannot be used.
        if (shop.Get<PurchaseDialog>("BackChoose") is { Node.Active: true } dialog)
            return run.TryClick((dialog.DecorateBtn.Interactable ? dialog.DecorateBtn : dialog.CancelBtn).Node);

        // With 180 in hand the budget is 130. Price decides what fits it, but BasePrice decides
        // which of the fitting wares is taken.
        var budget = CommonService.BasicData.f_Money - Reserve;
        var best = shop.FindAll<CardUnit>()
            .Where(unit => unit.Ware is { } ware && ware.Price <= budget && Wares.IsWanted(ware.Row))
            .MaxBy(unit => unit.Ware?.BasePrice);
        return best is not null
            ? run.TryClick(best.NewCard.Node)
            : run.TryClick(shop.Get("BtnReturn")) || run.TryClick("StatusUI/ExitButton");
    }
}
