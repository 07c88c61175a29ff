/*
 * Visits the three shops in turn within one run, leaving each by the exit button before the next
 * opens. The money is given at the start, so that the purchase in the first shop can be paid.
 */
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The three merchants, and a purchase.</summary>
public sealed class MerchantExhibit : IExhibit
{
    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartOnMap(arrange: () => CommonService.BasicData.f_Money = 320);
        driver.OpenScreen(UIConst.UIName.ShopNormalUI).Click("UpGroup/2/NewCard").Wait(0.6f);
        picture("shop-purchase");
        driver.Click("Btn-Confirm").Wait(4);
        picture("shop-trader");

        // Puts every achievement of the table into the account's list before the exclusive shop
        // opens, so that the shop is built with them there.
        VelmarchGame.Get<AchievementService>().GetAchievementData().f_LockedAchievement =
            BG_AchievementConfig.FindEntities();
        driver.Click("StatusUI/ExitButton").OpenScreen(UIConst.UIName.ShopExclusiveUI);
        picture("shop-exclusive");

        driver.Click("StatusUI/ExitButton").OpenScreen(UIConst.UIName.ShopStoryUI, "Peddler", "Peddler");
        picture("shop-story");
    }
}
