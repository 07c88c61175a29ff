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

    /// <summary>A list that gathers such events from now on.</summary>
    protected static List<TEvent> Heard<TEvent>()
        where TEvent : class
    {
        List<TEvent> heard = [];
        Bus.Subscribe<TEvent>(heard.Add);
        return heard;
    }
}
