namespace Quenbrook.Velmarch.Game.Battlefield.UI;

public sealed class SettlementModel : ModelBase
{
    public AwardOffer Offer { get; set; } = new();

    /// <summary>The awards that have not been dealt with yet.</summary>
    public int awardNums { get; set; }

    /// <summary>The sums that the award system has been asked to pay and is still showing.</summary>
    public int PaymentsDue { get; set; }

    /// <summary>The relic picked, while the player makes room for it.</summary>
    public SetCardData? SelectHolyRelic { get; set; }
}

/// <summary>The screen after a won battle: first the experience, then the awards, then back to the map.</summary>
public sealed partial class SettlementViewModel(
    ExperienceService experience,
    AwardOfferService offers,
    MapReturnService mapReturn,
    ItemService items,
    RelicGainService relics,
    StatusService status
) : ViewModelBase<SettlementModel, SettlementView>(UIConst.UIName.SettlementUI)
{
    private const float PartingSeconds = 1;

    protected override void SetupModel()
    {
        var group =
            CommonService.GetEnemyGroup(CommonService.Stage.f_CurStage)
            ?? throw new InvalidOperationException("The run does not know whom it has just beaten.");
        var drops = AwardOfferService.DropsOf(group);

        SetInfo(group);
        WireLevelUps();
        WireAwards(drops);
        ShowPurse();
        WhileAlive.On<StatusEventClass>(ShowPurse);
    }

    protected override void OnEnable() => Events.Command(StatusEvent.HideStatus);

    private void ShowPurse() => View.Purse.Value = status.GetMoney();

    private async Task CheckOver()
    {
        ShowPurse();
        if (Model.awardNums > 0)
            return;

        await this.Delay(PartingSeconds);
        mapReturn.ReturnMap();
    }
}
