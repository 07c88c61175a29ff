/*
 * Takes a building from the list to the confirmation and on to the city service. BuildBtn opens
 * the list, an entry's button starts placing through BeginPlacing, and PressPlot hands the plot
 * pressed next to OfferToBuild, which opens the confirmation. Build then carries out the order,
 * for upgrades as well. Model.CurBuildType marks placing as under way, and LeavePlacing sets it
 * back to Null.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

// From the build list to a new building on a plot; upgrades end in the same confirmation.
public sealed partial class TerritoryUIViewModel
{
    /// <summary>
    /// Added to a stem to make the key of a text: a farm at its level limit gives Nongtiankeji2.
    /// </summary>
    private const int CountLimitText = 1;
    private const int LevelLimitText = 2;

    /// <summary>The stems of the texts that tell of a kind's two limits.</summary>
    private static readonly Dictionary<CityBuildType, string> LimitTexts = new()
    {
        [CityBuildType.House] = "Minjukeji",
        [CityBuildType.Farm] = "Nongtiankeji",
        [CityBuildType.Mine] = "Kuangchangkeji",
        [CityBuildType.Sawmill] = "Famuchangkeji",
        [CityBuildType.Tavern] = "Jiuguankeji",
        [CityBuildType.Market] = "Jishikeji",
        [CityBuildType.Alchemy] = "Lianjinshikeji",
        [CityBuildType.WaterWheel] = "Shuichekeji",
        [CityBuildType.Mill] = "Mofangkeji",
        [CityBuildType.IronSmith] = "Tiejiangpukeji",
        [CityBuildType.Astrology] = "Zhanxingtakeji",
    };

    private void WireBuilding()
    {
        WhileAlive.OnClick(View.BuildBtn, ToggleBuildList);
        WhileAlive.OnClick(View.CloseBtn, LeavePlacing);
        WhileAlive.OnClick(View.BuildConfirm.CancelButton, () => View.BuildConfirm.Node.Active = false);
        WhileAlive.OnClick(View.BuildConfirm.ConfirmButton, Build);
        ReserveConfirmPictures();
    }

    /// <summary>
    /// Reserves the picture that the confirmation shows of each kind of building at each level, which code puts in as
    /// it opens over the territory.
    /// </summary>
    private void ReserveConfirmPictures()
    {
        // Without a config there is nothing to reserve, and steps that share a picture reserve it
        // once.
        var steps = city.GetCityBuildConfig()?.f_BuildInfoConfig ?? [];
        var pictures = steps.Select(step => step.f_BuildIcon).OfType<Sprite>().Distinct();
        View.View.Find<PictureSet>()?.ReserveFor(View.BuildConfirm.Picture, pictures);
    }

    private async Task FillBuildList()
    {
        // Entries are taken one after another, so they join the model in the config's order.
        // SetupModel does not wait for this, so the list can still be filling while the screen is
        // in use.
        foreach (var kind in city.GetBuildIconConfigs())
        {
            var entry = await Pool.TakeFor<CityBuildInfoEntity>(
                this,
                UIConst.MapPrefabConst.BuildInfoEntity,
                View.BuildContent
            );
            entry.Show(kind);
            entry.Refresh(city);
            Model.buildEntities.Add(entry);
            WhileAlive.OnClick(entry.BuildButton, () => BeginPlacing(entry));
        }
    }

    private void ToggleBuildList()
    {
        View.BuildGroup.Active = Model.IsShowBuildGroup = !Model.IsShowBuildGroup;
        // Closing the list also drops the kind being placed and redraws the grid.
        if (!Model.IsShowBuildGroup)
            LeavePlacing();
        Deselect();
    }

    private void BeginPlacing(CityBuildInfoEntity entry)
    {
        // Refused before anything changes, so the list stays as it was.
        if (!entry.HasRoom)
        {
            TellOfLimit(entry.BuildType, CountLimitText);
            return;
        }

        Model.CurBuildType = entry.BuildType;
        // Where BuildBtn has opened the list the flag is true, and stays so though ShowAllPlots
        // hides the list, so the main buttons give way to CloseBtn.
        View.ShowMainButtons(!Model.IsShowBuildGroup);
        View.CloseBtn.Node.Active = Model.IsShowBuildGroup;
        ShowAllPlots();
    }

    private void LeavePlacing()
    {
        (Model.IsShowBuildGroup, Model.CurBuildType) = (false, CityBuildType.Null);
        View.ShowMainButtons(true);
        View.CloseBtn.Node.Active = false;
        RedrawGrid();
    }

    private void OfferToBuild(CityBuildEntity plot)
    {
        // A press on a plot already built on is ignored, and placing goes on.
        if (plot.IsEmpty)
            View.BuildConfirm.Open(plot.BuildPos, Model.CurBuildType, level: 1, city);
    }

    private void Build()
    {
        var order = View.BuildConfirm;
        order.Node.Active = false;
        switch (city.BuildCityLevelUp(order.BuildPos, order.BuildType, order.BuildLevel))
        {
            // Codes from Done up are successes. Those below it carry the reason for a refusal, and
            // one with no case here closes the confirmation without a message.
            case >= CityBuildCode.Done:
                AudioManager.Instance.PlaySound("Anvil");
                RefreshCounts();
                LeavePlacing();
                // Brings back the list, which ShowAllPlots hid when placing began.
                View.BuildGroup.Active = true;
                Commit();
                break;
            case CityBuildCode.CannotAffordUpgrade:
                Announce("RPG_CityBuild_Tips2");
                break;
            case CityBuildCode.CannotAffordBuilding:
                Announce("RPG_CityBuild_Tips3");
                break;
            case CityBuildCode.CountLimitReached:
                TellOfLimit(order.BuildType, CountLimitText);
                break;
            case CityBuildCode.LevelLimitReached:
                TellOfLimit(order.BuildType, LevelLimitText);
                break;
        }
    }

    private void TellOfLimit(CityBuildType type, int limit)
    {
        // A kind with no stem in the table gets no message.
        if (LimitTexts.TryGetValue(type, out var stem))
            Announce($"{stem}{limit}");
    }

    private void Announce(string entry) => Events.Publish(new AlertEvents { Message = GameText.Get(entry) });
}
