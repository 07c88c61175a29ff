/*
 * Walks through a free-mode game in one go: the map and its events, the treasury, the territory
 * with its building list and research, two journeys and the band. Prosper sets the run's data up
 * while the game is being started, and the events are placed once the map stands. After that each
 * picture depends on the screen that the steps before it left open, and Shoot gives that screen a
 * second to settle.
 */
using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.Events;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The free mode: its map and events, the treasury, a territory some months old, and the band.</summary>
public sealed class FreeModeExhibit : IExhibit
{
    /// <summary>
    /// The cells must suit their buildings and leave Plot6-14 and Plot4-9 free, since the walk
    /// clicks those two plots. A type may stand here twice, as the farm does.
    /// </summary>
    private static readonly (CityBuildType Type, CityCell Cell)[] Buildings =
    [
        (CityBuildType.Farm, new(6, 8)),
        (CityBuildType.Farm, new(6, 9)),
        (CityBuildType.Mill, new(5, 8)),
        (CityBuildType.WaterWheel, new(7, 9)),
        (CityBuildType.House, new(4, 12)),
        (CityBuildType.House, new(4, 13)),
        (CityBuildType.Sawmill, new(3, 15)),
        (CityBuildType.Mine, new(5, 15)),
        (CityBuildType.Market, new(5, 10)),
    ];

    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartOnFreeMap(Prosper);
        driver.PlaceEvents(
            ("BramErrand", "Thornwick"),
            ("WaysideInn", "Thornwick"),
            ("CairnRobbers", "Kingsmeet"),
            ("TimberRaid", "Millford"),
            ("HildErrand", "Applegarth"),
            ("Wreck", "GullLight")
        );
        // Picks the event by index, not by name, so a change to the order or number of the events
        // placed above can unlock another one.
        CommonService.Stage.f_SaveEvent![2].f_IsUnlock = true;
        driver.TapTown("Thornwick").Click("LeftPanel/BramErrand");
        Shoot("free-map");
        driver.Click("TaskGroup").Wait(3).Click("FreedomEventUI/CairnRobbers");
        Shoot("free-events");
        driver.Click("BtnGoto").Wait(1).Click("BtnGotoBattle").UntilTokenStands();
        Shoot("free-event");

        driver.Click("NationalTreasury").Wait(1).Click("NationBag#6");
        Shoot("free-treasury");
        driver.Click("Bgbtn/close").Click("CampGroup").Click("Plot6-14");
        Shoot("territory");
        driver.Click("BuildBtn");
        Shoot("territory-list");
        var (list, sweep) = (driver.Get("TerritoryUI/Scroll View").ScreenRect(), new Vector2(500, 0));
        // Drags from 500 right of the list's middle to 500 left of it, which pulls the far end of
        // the list into view.
        driver.Drag(list.Center + sweep, list.Center - sweep);
        Shoot("territory-list-end");
        // The same drag backwards, so that the sawmill can be reached again; the wait lets the
        // list come to rest before the click.
        driver.Drag(list.Center - sweep, list.Center + sweep).Wait(1);
        driver.Click("Scroll View/Sawmill");
        Shoot("territory-placing");
        driver.Click("Plot4-9");
        Shoot("territory-confirm");
        driver.Click("BuildConfirm/Cancel").Click("TerritoryUI/BtnReturn");
        // Short of iron, so that the picture shows a price that cannot be paid.
        CommonService.BasicData.f_Iron = 20;
        driver.Click("ResearchBtn").Click("MineTech");
        Shoot("research");

        driver.Click("ExitButton").Click("ExitBtn").Wait(1);
        Travel(new(1.6f, -3.6f));
        Shoot("free-sea");
        Travel(new(3.3f, 1.4f));
        Shoot("free-mist");
        driver.Click("StatusUI/M1").Until("FormationUI_Free/roledisplaylist");
        Shoot("free-band");

        void Shoot(string name)
        {
            driver.Wait(1);
            picture(name);
        }

        // Publishes the move as an event instead of clicking the map, so a spot needs no node to
        // aim at, and returns only when the token stands still.
        void Travel(Vector2 spot)
        {
            VelmarchGame.Get<EventBus>().Publish(new FreedomPlayerMove { Pos = spot });
            driver.UntilTokenStands();
        }
    }

    private static void Prosper()
    {
        var (run, city) = (CommonService.BasicData, VelmarchGame.Get<CityBuildService>());
        CommonService.systemData.f_TeachingEnable = false;
        (run.f_Date, run.f_Money, run.f_Wood, run.f_Iron) = (1200, 420, 360, 160);
        VelmarchGame.Get<ItemService>().GetMateItem(BG_Role.GetEntity("Bram")!);
        // Gives every prop of an even index that is no building, in stacks of one to three: index
        // 2 gives 1 + 2 = 3, index 4 gives 2, and index 6 gives 1.
        foreach (var gift in BG_RPGProp.FindEntities(prop => prop.f_Type != GiftType.CityBuild && prop.Index % 2 == 0))
        {
            var stack = BG_AllProps.NewEntity(CommonService.Player);
            (stack.f_AllProps, stack.f_Num) = (gift, 1 + gift.Index % 3);
        }

        city.GetCityBuildInfos();
        city.GetBuildTechInfos()[0].f_TechLevel = 3;
        // Distinct keeps it to one research entry for each type, though two farms and two houses
        // are built. The entries are made before the buildings go up below.
        foreach (var type in Buildings.Select(building => building.Type).Distinct())
        {
            var research = BG_CityBuildTech.NewEntity(city.GetCityBuildData());
            (research.f_BuildType, research.f_TechLevel) = (type, 1);
        }
        foreach (var (type, cell) in Buildings)
            city.BuildCityLevelUp(cell, type, level: 1);

        // The treasury shows the materials as props, which the counters set above have left behind.
        foreach (var stack in CommonService.Player.f_AllProps ?? [])
        {
            // The props are told apart by their Chinese names in the table, wood first and then
            // iron, so these texts must match it exactly. Wood becomes 360 and iron 160, as set
            // above; other stacks keep their number, as does one without a prop.
            stack.f_Num = stack.f_AllProps?.f_name switch
            {
                "木材" => run.f_Wood,
                "铁矿" => run.f_Iron,
                _ => stack.f_Num,
            };
        }
    }
}
