using static Quenbrook.Velmarch.Game.Project.UIConst.UIName;

namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The free mode's territory. The rules are the city service's; opening the screen collects what it has produced.</summary>
public sealed partial class TerritoryUIViewModel(CityBuildService city, SaveLoadService saves)
    : ViewModelBase<TerritoryUIModel, TerritoryUIView>(TerritoryUI)
{
    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.ExitBtn, UI.HideUI);
        WhileAlive.OnClick(View.ResearchBtn, OpenResearch);
        WhileAlive.OnClick(View.MainCityBtn, OpenResearch);
        WhileAlive.OnClick(View.BGButton, Deselect);
        WhileAlive.OnClick(View.Resources.InBtn, () => SlideResources(isOut: false));
        WhileAlive.OnClick(View.Resources.OutBtn, () => SlideResources(isOut: true));
        foreach (var plot in View.CityBuildEntities)
        {
            plot.TakePlace();
            WhileAlive.OnClick(plot.BuildButton, () => PressPlot(plot));
        }
        WireBuilding();
        WireActions();
        FillBuildList().Forget();
    }

    protected override void SetupEvents()
    {
        base.SetupEvents();
        WhileShown.On<LanguageChangeEvent>(Retranslate);
    }

    protected override void OnEnable()
    {
        Events.Command(StatusEvent.HideBackBtn);
        View.BuildGroup.Active = View.SwitchBtn.Active = false;
        View.Resources.Slide(isOut: false);
        Deselect();
        LeavePlacing();
        if (city.UpdateResProduce(city.CalcCityResProduce()) >= CityBuildCode.Done)
            Commit();
        // A research whose day has come counts here too, not only once its own screen has been seen.
        city.UpdateBuildTechInfo();
        RefreshCounts();
    }

    private void PressPlot(CityBuildEntity plot)
    {
        if (Model.CurBuildType != CityBuildType.Null)
            OfferToBuild(plot);
        else if (Model.CurMoveBuild is { } moved)
            Move(moved, plot);
        else
            Select(plot);
    }

    private void OpenResearch() => UI.ShowUIWithUIStack(CityBuildTechUI, UIStackType.StackUI);

    private void SlideResources(bool isOut)
    {
        View.Resources.Slide(isOut);
        Deselect();
    }

    private void RefreshCounts()
    {
        Model.buildEntities.ForEach(entry => entry.Refresh(city));
        View.Resources.Show(city.CalcCityResProduce());
    }

    /// <summary>The names and the month's yield are written as they are shown, and a language chosen meanwhile asks
    /// for them again; what the player is about stays as it is.</summary>
    private void Retranslate()
    {
        foreach (var plot in View.CityBuildEntities)
            plot.WriteName(city);
        Model.buildEntities.ForEach(entry => entry.WriteName());
        View.Resources.Show(city.CalcCityResProduce());
    }

    private void RedrawGrid()
    {
        var buildings = city.GetCityBuildInfos();
        var built = buildings.Select(CityCell.Of).ToHashSet();
        View.MapLine.Active = false;
        foreach (var plot in View.CityBuildEntities)
        {
            var (row, column) = (plot.BuildPos.X, plot.BuildPos.Y);
            plot.Show(
                buildings.FindLast(building => CityCell.Of(building) == plot.BuildPos),
                city,
                besideNeighbour: built.Contains(new(row, column - 1)) || built.Contains(new(row, column + 1))
            );
        }
    }

    /// <summary>Shows the empty plots too, so that one can be picked.</summary>
    private void ShowAllPlots()
    {
        (View.BuildGroup.Active, View.MapLine.Active) = (false, true);
        foreach (var plot in View.CityBuildEntities)
            plot.Node.Active = true;
    }

    private void Commit()
    {
        Events.Command(StatusEvent.Update);
        saves.Save(SaveLoadService.AutoSlot);
    }
}
