/*
 * Prices and carries out the services bought inside the talk panels: the doctor's cure and the
 * tutor's lower deck limit. One method per service writes the price and state on its option, and
 * another performs the purchase, then calls SavePurchase and the first method again so that the
 * panel shows the new state. Advancing cards is sold on a screen of its own, which OpenAdvancement
 * opens.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

// What the doctor and the tutor sell in their panels.
public sealed partial class CampTeamViewModel
{
    public const string HealingTalk = "Doctor_healing";

    private const string CureOption = "cure";
    private const string LimitOption = "nBtn";
    private const float DeleteSkillDiscount = 0.7f;

    /// <summary>The steps shown for a limit that is already below the lowest on sale.</summary>
    private const int StepsBelowMinimum = 8;

    /// <summary>
    /// How many more times the limit can be lowered by one; zero or less means none are left.
    /// </summary>
    private static int StepsLeft => CommonService.GetPlayerLimitCard() - CommonService.GameConfig.f_MinLimitCards;

    private int LimitPrice
    {
        get
        {
            var price = CommonService.GetLimitCardCost(CommonService.GameConfig);
            // The cast drops the fraction: with the talent, a price of 55 becomes 38.5 and then
            // 38.
            return talents.HasTalent(TalentType.DeleteSkill) is null ? price : (int)(price * DeleteSkillDiscount);
        }
    }

    private void SetupDoctorAG(TalkView panel)
    {
        var isNeeded = recovery.NeedRecover();
        var cures = difficulty.IsEasyDifficulty() ? "∞" : $"{recovery.curCount}";
        panel
            .PaidOption(CureOption)
            .Show(
                () => GameText.Get("Camp/Iva/TreatTimes", cures),
                recovery.cureCost,
                isNeeded,
                isTooDear: CommonService.BasicData.f_Money < recovery.cureCost
            );
        // The base percentage and its bonus are added before the cast, so their fractions count
        // together.
        var cure = (int)(recovery.curePercent + recovery.cureUP);
        panel.ViewObject.Get<Text>($"btnss/{CureOption}/Button/Hint").Follow(() => GameText.Get("Camp_CureHint", cure));
    }

    /// <summary>The cure comes with the last line of the doctor's talk.</summary>
    private void Cure(TalkView panel) =>
        panel.Play(
            HealingTalk,
            onLastLine: () =>
            {
                recovery.Recover();
                CommonService.Player.f_IsCampCure = true;
                AudioManager.Instance.PlaySound("Heal");
                panel.ViewObject.Get("Healing").PlayParticles();
                SavePurchase();
                // Recovery changes what the option has to show, so it is drawn again after the
                // cure.
                SetupDoctorAG(panel);
            }
        );

    private void UpdateTutorTalkLimit(TalkView panel)
    {
        // A limit of 30 over a minimum of 25 shows 5 steps; at 25 it shows 0, and the option is
        // marked as not needed.
        var steps = StepsLeft >= 0 ? StepsLeft : StepsBelowMinimum;
        var limit = CommonService.GetPlayerLimitCard();
        panel
            .PaidOption(LimitOption)
            .Show(() => GameText.Get("Camp/Hermit/CardLimitTimes", steps), LimitPrice, steps > 0);
        panel
            .ViewObject.Get<Text>($"btnss/{LimitOption}/Button/Hint")
            .Follow(() => GameText.Get("Camp_LimitHint", limit));
    }

    /// <summary>
    /// Stops without a word when no step is left, and with a toast when the money is short. Both
    /// checks come before anything is changed, so a refused purchase leaves the run as it was.
    /// </summary>
    private void LowerDeckLimit(TalkView panel)
    {
        var run = CommonService.BasicData;
        if (StepsLeft <= 0)
            return;
        if (run.f_Money < LimitPrice)
        {
            Events.Toast("GoldNotEnough");
            return;
        }

        // LimitPrice is worked out anew at each reading, so the charge is made before the limit
        // changes.
        run.f_Money -= LimitPrice;
        run.f_SkillLimit = CommonService.GetPlayerLimitCard() - 1;
        AudioManager.Instance.PlaySound("Coin");
        SavePurchase();
        UpdateTutorTalkLimit(panel);
    }

    private void OpenAdvancement()
    {
        // Checked here so that the player gets a hint instead of an empty list.
        if (CardAdvancement.Candidates().Count == 0)
            Events.Toast("CardAdvanced_ClickTips");
        else
            UI.ShowUIWithUIStack(UIConst.UIName.CampTutorUI, UIStackType.PermanentTop);
    }

    /// <summary>
    /// Call it after the run's money and state have changed, since it saves them and then asks the
    /// status display to update.
    /// </summary>
    private void SavePurchase()
    {
        saves.Save(1);
        Events.Command(StatusEvent.Update);
    }
}
