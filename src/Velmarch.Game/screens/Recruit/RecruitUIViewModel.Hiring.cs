namespace Quenbrook.Velmarch.Game.World.UI;

// What costs money: a hire, and a new offer.
public sealed partial class RecruitUIViewModel
{
    private int PriceOf(BG_Role role) => Model.IsRecalling ? 0 : role.f_Price;

    /// <summary>Tells the player when the answer is no.</summary>
    private bool CanPay(int price)
    {
        var canPay = price == 0 || CommonService.BasicData.f_Money >= price;
        if (!canPay)
            Events.Toast("GoldNotEnough");
        return canPay;
    }

    private void EmployConfirm()
    {
        if (Front?.Role is not { } role || !CanPay(PriceOf(role)))
            return;

        var question = GameText.Get("RecruitRole", PriceOf(role), role.f_RoleName.Or(""));
        View.ConfirmInfo.Ask(question, () => ConfirmBuyEmploy(role));
    }

    /// <summary>The offer and the purse may have changed while the question was open.</summary>
    private void ConfirmBuyEmploy(BG_Role role)
    {
        if (!View.Carousel.DisplayList.Exists(entry => entry.Role == role) || !CanPay(PriceOf(role)))
            return;

        TakeFromOffer(role);
        store.BuyMate(role.Id, Model.ShowUIType);
        AudioManager.Instance.PlaySound("Coin");
        if (teaching.IsInTeaching)
            teaching.HideNowTeaching();

        var joined = items.GetMateItem(role);
        if (joined)
            Events.Announce("Language_57", role.f_RoleName.Or(""));
        else
            AskWhomToReplace(role);
        CommonService.Player.f_RecruitMate = [.. CommonService.Player.f_RecruitMate ?? [], role];

        ShowOffer();
        Events.Command(StatusEvent.Update);
        achievements.UnlockedAchievement();
        // A newcomer who waits for a place is saved by the dialog once it is settled: saved now, with the fee paid,
        // a player who quit there would go on without either.
        if (joined)
            saves.Save(1);
    }

    private static void TakeFromOffer(BG_Role role)
    {
        var (run, id) = (CommonService.BasicData, role.Id.ToString());
        run.f_PubSolds = [.. run.f_PubSolds ?? [], id];
        foreach (var slot in (run.f_PubData ?? []).Where(slot => slot.f_role == id))
            slot.f_role = RowId.Empty.ToString();
    }

    private void AskWhomToReplace(BG_Role newcomer) =>
        UI.ShowUIWithUIStack(
            CommonService.IsFreedom() ? UIConst.UIName.ReplaceRoleUI_Free : UIConst.UIName.ReplaceRoleUI,
            UIStackType.StackUI,
            datas: [ReplaceUIType.ReplaceMate, newcomer]
        );

    /// <summary>A recall's refresh costs nothing, but still asks that the player could pay.</summary>
    private void RoleRefresh()
    {
        if (!CanPay(Model.refreshCost))
            return;

        CommonService.BasicData.f_PubSolds?.Clear();
        if (!Model.IsRecalling)
            store.GetPubRefresh(Model.refreshCost);
        ShowOffer();
        saves.Save(1);
        Events.Command(StatusEvent.Update);
    }
}
