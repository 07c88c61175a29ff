namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>Keeps the mates' combo counters, which their combo trees read. No battle changes them yet.</summary>
public sealed class ComboService(EventBus events, StageService stageService) : IService
{
    /// <summary>The change that sets a counter back to 0.</summary>
    public const int Reset = -999;

    public void AddCountforMate(BG_Mates mate, ComboType comboType, int changeNum)
    {
        if (mate.f_ComboCount?.Find(counter => counter.f_ComboType == comboType) is not { } counter)
            return;
        counter.f_TotalCount = changeNum == Reset ? 0 : counter.f_TotalCount + changeNum;
        if (stageService.GetPartner().Find(partner => partner.Attr.Mate == mate) is { } entity)
            events.Publish(new AddComboCountEvents(entity, comboType));
    }
}
