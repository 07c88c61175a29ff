using Quenbrook.Velmarch.Game.Main.Enums;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

/// <summary>A played game that begins on the story map.</summary>
public abstract class WorldTest : PlayedTest
{
    protected static EventBus Bus => Get<EventBus>();

    /// <summary>Starts a story run, and shows the map of one of its days.</summary>
    protected Driver OnMap(int date = 1, Action? arrange = null) =>
        Driver.StartOnMap(arrange: () =>
        {
            CommonService.BasicData.f_Date = date;
            arrange?.Invoke();
        });

    /// <summary>
    /// Starts a run of the mode with every relic place and band place taken, and opens the dialog that asks a newcomer's
    /// room: a relic's, or a mate's.
    /// </summary>
    protected void AskRoomForNewcomer(GameModel mode, string dialog)
    {
        static void Arrange()
        {
            Belongings.FillRelics("OakCharm");
            Belongings.AddMates("Bram", "Sable", "Odile", "Fenn", "Corvin", "Hild");
        }
        if (mode == GameModel.Freedom)
            Driver.StartOnFreeMap(Arrange);
        else
            OnMap(arrange: Arrange);
        if (dialog == UIConst.UIName.ReplaceRelicUI)
            Get<RelicGainService>().GainOrAsk(BG_HolyRelic.GetEntity("CorpseCandle")!);
        else
            Get<UIManager>()
                .ShowUIWithUIStack(
                    dialog,
                    UIManager.UIStackType.StackUI,
                    datas: [ReplaceUIType.ReplaceMate, BG_Role.GetEntity("Pip")]
                );
        Driver.Until(dialog).Wait(1);
    }

    /// <summary>A list that gathers such events from now on.</summary>
    protected static List<TEvent> Heard<TEvent>()
        where TEvent : class
    {
        List<TEvent> heard = [];
        Bus.Subscribe<TEvent>(heard.Add);
        return heard;
    }
}
