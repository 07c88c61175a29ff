namespace Quenbrook.Velmarch.Game.World.Behaviours;

// The obstacles over locked plots. Locks are judged by the run as it stood when the scene was entered.
public sealed partial class MapPointManager
{
    private const int PlotOrder = 6;

    private readonly List<(BG_RPGPlotLock Lock, Node Obstacle)> plots = [];
    private int time;
    private List<BG_Story>? overEvent;

    public required Node obstaclesParent { get; set; }

    private void LayPlots()
    {
        (time, overEvent) = (CommonService.BasicData.f_Date, CommonService.Player.f_PlayerSucceedStory);
        foreach (var plotLock in BG_RPGPlotLock.FindEntities(row => row.f_dataTime > 0 || row.f_OverEvrnt is not null))
        {
            if (plotLock.f_PlotID is [{ f_BuildingType: BuildingType.Plot } plot, ..])
                plots.Add((plotLock, Lay(plot, obstaclesParent, ObstacleLayer, PlotOrder)));
        }
    }

    private void UnLockPlot()
    {
        foreach (var open in plots.FindAll(plot => IsOpen(plot.Lock)))
        {
            open.Obstacle.Destroy();
            plots.Remove(open);
        }
    }

    /// <summary>Nothing opens before some story has been told. A lock without a time waits for its own.</summary>
    private bool IsOpen(BG_RPGPlotLock plotLock) =>
        overEvent is not null
        && (
            (plotLock.f_OverEvrnt is [var story, ..] && overEvent.Contains(story))
            || (plotLock.f_dataTime > 0 && plotLock.f_dataTime * CommonService.FreedomTicksPerDay <= time)
        );
}
