/*
 * Shows the story map on days 3, 8 and 12 of a single run, and then the panels of the HUD.
 * EquipBand prepares the first day as the run starts, while GoToDay moves the date on by changing
 * the data and telling the open map to refresh. The map's pictures follow from clicking an offer
 * on the left and waiting for the panel on the right.
 */
using Quenbrook.Velmarch.Game.Main.Events;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.Events;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The story map with its offers, and the HUD with its panels.</summary>
public sealed class MapExhibit : IExhibit
{
    private const float ToastSeconds = 6;

    private static readonly string[] Mates = ["Bram", "Odile"];
    private static readonly string[] Relics = ["EverCoal", "WrenFeather", "AshUrn", "LastRose"];

    public void Show(Driver driver, Action<string> picture)
    {
        // The long wait lets the toasts go before the first picture is taken.
        driver.StartOnMap(arrange: EquipBand).Wait(ToastSeconds);
        Shoot("map");
        driver.Click("LeftPanel/Ambush").Until("RightPanel").Hover("LeftPanel/MilitiaStand");
        Shoot("map-offer");

        GoToDay(8);
        driver.Click("LeftPanel/Sallow").Until("RightPanel").Wait(1).Click("ChapterBtn");
        Shoot("map-boss");

        GoToDay(12);
        driver.Click("LeftPanel/LastBell").Until("RightPanel").Wait(1).Click("R2/Button");
        Shoot("map-ending");

        driver.Click("LeftSideBG/Button").Click("StatusRelicBagUI/EntityRelicBag#2");
        Shoot("hud-relics");

        driver.Click("ReplaceBtn");
        // The quest is completed before the transfer panel is opened by its event, so the panel
        // opens on a run that already has it.
        CommonService.Stage.f_CompletedQuest_Add(BG_Quest.GetEntity("Garrick")!);
        VelmarchGame.Get<EventBus>().Publish(new OpenTransfer());
        driver.Click("TransferEntity1/RoleImgH/Icon");
        Shoot("hud-ultimates");

        void Shoot(string name)
        {
            driver.Wait(1);
            picture(name);
        }

        // Jumps to a day without playing up to it. The quests and events saved for the earlier day
        // are deleted first, or they would still stand beside or instead of the new day's; the two
        // events and the short wait then bring the map up to date.
        void GoToDay(int date)
        {
            CommonService.BasicData.f_Date = date;
            CommonService.Stage.f_SaveQuest.DeleteAll();
            CommonService.Stage.f_SaveEvent.DeleteAll();
            VelmarchGame.Get<EventBus>().Publish<RefLayer>();
            VelmarchGame.Get<EventBus>().Publish<MapUIEvents>();
            driver.Wait(0.6f);
        }
    }

    private static void EquipBand()
    {
        (CommonService.BasicData.f_Date, CommonService.BasicData.f_Money) = (3, 146);
        foreach (var mate in Mates)
            VelmarchGame.Get<ItemService>().GetMateItem(BG_Role.GetEntity(mate)!);
        // Wounds the second mate in the list, so the mates must have been added by the loop above.
        CommonService.Player.f_Mates![1].f_CurHP = 5;
        foreach (var relic in Relics)
            BG_ActiveHolyRelic.NewEntity(CommonService.Player).f_Relic = BG_HolyRelic.GetEntity(relic);

        // Looks for the visit by day 3, the date set at the top; the two must change together.
        // Without an entry for that day the next line throws.
        var visit = CommonService.Player.f_CampVisitInfo!.Find(visit => visit.f_Date == 3)!;
        visit.f_WhoVisit = [CampType.Doctor, CampType.Trader, CampType.Mercenary];
    }
}
