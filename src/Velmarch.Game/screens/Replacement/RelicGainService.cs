namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Gives the run a relic, by way of the replacement dialog when no more can be active.</summary>
public sealed class RelicGainService(StatusService status, UIManager ui, EventBus events) : IService
{
    /// <summary>True when the relic is active at once; false when the dialog has been opened to settle it.</summary>
    public bool GainOrAsk(BG_HolyRelic relic)
    {
        if (status.GetActiveRelicInfo().Count >= status.GetRelicLimit())
        {
            ui.ShowUIWithUIStack(
                UIConst.UIName.ReplaceRelicUI,
                UIStackType.StackUI,
                datas: [ReplaceUIType.ReplaceRelic, relic]
            );
            return false;
        }

        events.Publish(new GetHolyRelicEvent(relic));
        status.ActiveRelic(relic);
        return true;
    }
}
