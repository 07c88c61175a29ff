/*
 * Runs the selected building's four actions. A press on a plot reaches Select, which opens the
 * frame, and a button there acts on Model.CurSelectBuild. Moving takes two presses: BeginMove
 * records the building and shows the empty plots, and the next plot pressed goes to Move as the
 * destination. Deselect clears both the selection and the move.
 */
using static Quenbrook.Velmarch.Game.Project.UIConst.UIName;

namespace Quenbrook.Velmarch.Game.World.UI;

// What can be done with a building that stands: entering, upgrading, moving and tearing down.
public sealed partial class TerritoryUIViewModel
{
    /// <summary>Tells the recruitment screen that it is a tavern's, and not the camp's.</summary>
    private const int FromTavern = 1;

    private void WireActions()
    {
        Wire(View.BuildSelect.EnterButton, Enter);
        Wire(View.BuildSelect.UpButton, OfferUpgrade);
        Wire(View.BuildSelect.MoveButton, BeginMove);
        Wire(View.BuildSelect.DestroyButton, AskToTearDown);

        // The selection is read at the click, not at the wiring, and with nothing selected the
        // click does nothing.
        void Wire(Button button, Action<CityBuildEntity> act) =>
            WhileAlive.OnClick(
                button,
                () =>
                {
                    if (Model.CurSelectBuild is { } plot)
                        act(plot);
                }
            );
    }

    private void Select(CityBuildEntity plot)
    {
        View.BuildGroup.Active = false;
        // The earlier selection goes first, so pressing an empty plot ends with nothing selected.
        Deselect();
        if (plot.IsEmpty)
            return;
        Model.CurSelectBuild = plot;
        View.BuildSelect.Open(plot, city);
    }

    /// <summary>Also calls a move off, and brings back the buttons that it had hidden.</summary>
    private void Deselect()
    {
        // Tested before the field is cleared below: only where a move was under way does
        // RedrawGrid have to undo its ShowAllPlots.
        if (Model.CurMoveBuild is not null)
        {
            View.ShowMainButtons(true);
            RedrawGrid();
        }
        Model.CurSelectBuild = Model.CurMoveBuild = null;
        View.BuildSelect.Node.Active = false;
    }

    private void Enter(CityBuildEntity plot)
    {
        if (plot.BuildType == CityBuildType.Tavern)
            UI.ShowUIWithUIStack(RecruitUI, UIStackType.StackUI, datas: [FromTavern]);
        else if (plot.BuildType == CityBuildType.Alchemy)
            UI.ShowUIWithUIStack(CampTutorUI, UIStackType.PermanentTop);
    }

    private void OfferUpgrade(CityBuildEntity plot)
    {
        View.BuildSelect.Node.Active = false;
        // Confirming ends in Build, which reads the place, kind and level back from the
        // confirmation.
        View.BuildConfirm.Open(plot.BuildPos, plot.BuildType, plot.BuildLevel, city);
    }

    private void BeginMove(CityBuildEntity plot)
    {
        Model.CurMoveBuild = plot;
        View.BuildSelect.Node.Active = false;
        View.ShowMainButtons(false);
        ShowAllPlots();
    }

    private void Move(CityBuildEntity from, CityBuildEntity to)
    {
        if (city.MoveCityBuildInfo(from.BuildPos, to.BuildPos, out _, out _) == CityBuildCode.Done)
        {
            Deselect();
            RefreshCounts();
        }
        View.ShowMainButtons(true);
    }

    private void AskToTearDown(CityBuildEntity plot) =>
        View.DestroyConfirm.Ask(GameText.Get("RPG_CityBuild_DeleteBuild"), () => TearDown(plot));

    private void TearDown(CityBuildEntity plot)
    {
        Deselect();
        // Codes below Done are refusals, after which nothing is recounted or saved.
        if (city.DestroyCityBuildInfo(plot.BuildPos) < CityBuildCode.Done)
            return;
        RefreshCounts();
        // Called for its RedrawGrid, which shows the plot without its building; the save comes
        // last, so that it holds the change.
        LeavePlacing();
        Commit();
    }
}
