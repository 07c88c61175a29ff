using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;

namespace Quenbrook.Velmarch.Workbench.Bot;

/// <summary>The free mode has no end, so the bot wins by living a full year that is all still there after a restart.</summary>
public sealed class FreeYear
{
    private const int Days = 360;
    private const int StartingBuildings = 2;

    private string? _beforeRestart;

    /// <summary>Once the year is out, restarts the game; back on the map, compares. False until then.</summary>
    public bool TryClose(BotRun run)
    {
        if (_beforeRestart is not null)
        {
            if (Record() != _beforeRestart)
                throw run.Driver.Failure($"A restart changed the year from\n{_beforeRestart}\nto\n{Record()}");
            (run.Outcome, run.Summary) = (Outcome.Won, $"after a restart still {_beforeRestart}");
            return true;
        }

        // Walking saves only on a refresh day; coming back from the territory always does.
        if (CommonService.GetPlayerCurDay() < Days || !run.Tactic<TerritoryTactic>().HasJustVisited)
            return false;
        if (Tally().Where(item => item.Count <= 0).Select(item => item.Name).ToList() is [_, ..] missed)
            throw run.Driver.Failure($"A year went by without {string.Join(", ", missed)}.");

        _beforeRestart = Record();
        run.Driver.Note($"restart after {_beforeRestart}");
        run.Driver.Game.Restart();
        return true;
    }

    private static (string Name, int Count)[] Tally()
    {
        var (player, stage) = (CommonService.Player, CommonService.Stage);
        var city = VelmarchGame.Get<CityBuildService>().GetCityBuildData();
        return
        [
            ("events", stage.f_SucceedEvents?.Count ?? 0),
            ("battles", stage.f_BatteCount),
            ("building", (city.f_CityBuildInfo?.Count ?? 0) - StartingBuildings),
            ("research", city.f_CityBuildTech?.Count(research => research.f_BuildType == CityBuildType.Farm) ?? 0),
            ("production", city.f_LastRefreshTime),
            ("hiring", player.f_Mates?.Count ?? 0),
            ("favour", player.f_MateFavorability?.Sum(favour => favour.f_Value) ?? 0),
        ];
    }

    private static string Record()
    {
        var run = CommonService.BasicData;
        return $"date {run.f_Date} at {FreeShortcuts.Token.WorldPosition}, goods {run.f_Money}/{run.f_Wood}/{run.f_Iron}/{run.f_Gems}, "
            + string.Join(", ", Tally().Select(item => $"{item.Name} {item.Count}"));
    }
}
