/*
 * Answers open confirmations first, then looks at the recruit on show: hires if the price can be
 * met, and otherwise turns the carousel to the next. It leaves when no mate is wanted, no price is
 * shown or the carousel has been gone through.
 */
using System.Globalization;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Hires whoever it can afford until the field is full, and then leaves the pub.</summary>
public sealed class PubTactic : ITactic
{
    private const string Pub = UIConst.UIName.RecruitUI;

    private int _turns;

    /// <summary>The free mode's long road is worth a reserve.</summary>
    public static bool WantsMate =>
        Formation.Band.Count(mate => mate.f_MatesType == MatesType.Normal)
        < Formation.Positions - (CommonService.IsFreedom() ? 0 : 1);

    public Urgency Urgency => Urgency.Screen;

    public bool TryAct(BotRun run)
    {
        if (!run.Driver.Sees(Pub))
            return false;
        if (run.TryClick($"{Pub}/ConfirmBtn") || run.TryClick($"{Pub}/SureBtn") || run.TryClick($"{Pub}/DelButton"))
            return true;

        if (WantsMate && run.Driver.Sees($"{Pub}/Employ/Figure"))
        {
            var price = int.Parse(run.Driver.TextOf($"{Pub}/Employ/Figure"), CultureInfo.InvariantCulture);
            if (price <= CommonService.BasicData.f_Money)
                return run.TryClick("btn-employ");
            // The count goes up before the comparison, so four places would allow three turns,
            // enough to see each recruit once. The wait lets the carousel finish turning before
            // the next price is read.
            if (++_turns < RecruitCarousel.Places && run.TryClick("btn-RightArrow"))
            {
                run.Driver.Wait(RecruitCarousel.TurnSeconds);
                return true;
            }
        }

        // Cleared on the way out, so that the next visit can go through the whole carousel again.
        _turns = 0;
        return run.TryClick("StatusUI/ExitButton");
    }
}
