/*
 * Visits the camp once a day and works through the errands in the order of their table. From the
 * task screen TryAct enters the camp; there Begin clicks the first visitor worth seeing, and once
 * the options show, Finish presses the one wanted or leaves. _errand carries the choice from Begin
 * to Finish, while _day and _done keep a day's visit and errands from being repeated.
 */
using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Goes to the camp once a day, and runs each errand there that is worth its price.</summary>
public sealed class CampTactic : ITactic
{
    private const string Camp = UIConst.UIName.CampTeamUI;
    private const int CheapestMate = 70;
    private const int WorthShopping = 110;
    private const int RichEnoughToSlim = 250;
    private const int WorthACure = 25;
    private const float FitForATrial = 0.9f;

    /// <summary>In order of need. An errand without an option is a talk.</summary>
    private static readonly Errand[] Errands =
    [
        .. Enumerable.Range(1, CampTeamView.VisitorSlots).Select(slot => new Errand($"Visit{slot}", null, () => true)),
        new("Doctor", "cure", NeedsCure),
        new("Doctor", "cure", NeedsCure, Round: 2),
        new("Mercenary", "nBtn", () => PubTactic.WantsMate && Money >= CheapestMate),
        new("Trader", "nBtn", () => Money >= WorthShopping && !PubTactic.WantsMate),
        new("Tutor", "nBtn2", () => AdvancementTactic.Triple() is not null),
        new("Tutor", "nBtn", () => Money >= RichEnoughToSlim),
        new("Clerk", "Btn", () => Health >= FitForATrial && !PubTactic.WantsMate && TrialTactic.HasOpenTrial),
    ];

    /// <summary>
    /// Errands are records and compare by value, so the second cure needs its own Round; otherwise
    /// the first would mark both as done.
    /// </summary>
    private readonly HashSet<Errand> _done = [];
    private int _day;
    private Errand? _errand;

    public Urgency Urgency => Urgency.Screen;

    private static int Money => CommonService.BasicData.f_Money;
    private static List<RoleInfo> LineUp => RoleInfo.LineUpOf(CommonService.Player);
    /// <summary>
    /// Taken over the whole line-up: 45 of 50 and 30 of 50 make 0.75, too little for a trial.
    /// </summary>
    private static float Health => (float)LineUp.Sum(place => place.CurrentHp) / LineUp.Sum(place => place.MaxHP);

    public bool TryAct(BotRun run)
    {
        // _day changes only inside the camp, so until the bot has arrived there the button is
        // tried again.
        if (UIManager.Data.TopUI == UIConst.UIName.TaskUI)
            return _day != CommonService.BasicData.f_Date
                && run.Driver.Sees("TaskUI/LeftPanel/Main")
                && run.TryClick(CampShortcuts.CampButton);
        if (UIManager.Data.TopUI != Camp || !run.Driver.Sees(Camp) || UIManager.Data.PermanentTopUI is not [_])
            return false;

        if (_day != CommonService.BasicData.f_Date)
        {
            _day = CommonService.BasicData.f_Date;
            _done.Clear();
        }
        return run.Driver.Sees("btnss") ? Finish(run) : Begin(run);
    }

    /// <summary>
    /// With 80 at most, 55 hit points are worth a cure and 60 are not.
    /// </summary>
    private static bool NeedsCure() =>
        VelmarchGame.Get<RecoverService>().CanRecover()
        && CommonService.BasicData.f_MaxHp - CommonService.BasicData.f_CurHp >= WorthACure;

    private bool Begin(BotRun run)
    {
        // Worth is judged anew on each call, so money spent on one errand counts for the next.
        // Visitors who are not in sight are passed over.
        _errand = Array.Find(
            Errands,
            errand => !_done.Contains(errand) && run.Driver.Sees(errand.Path) && errand.IsWorthIt()
        );
        if (_errand is null)
            return run.TryClick("StatusUI/ExitButton");
        // Marked as done only once the click has landed; a visitor out of reach is tried again.
        return run.TryClick(_errand.Path) && _done.Add(_errand);
    }

    /// <summary>Presses the errand's option if it is on offer, and leaves on the next turn.</summary>
    private bool Finish(BotRun run)
    {
        // Until the way out can be clicked, the options are not ready, and the errand is kept for
        // a later turn.
        if (!run.Driver.CanClick("btnss/leave/Button"))
            return false;

        var option = _errand?.Option;
        // Forgotten before the press, so that if the options still show next turn, the bot leaves
        // instead of paying twice.
        _errand = null;
        return (option is not null && run.TryClick($"btnss/{option}/Button")) || run.TryClick("btnss/leave/Button");
    }

    /// <param name="Round">Tells a repeat from the first time.</param>
    private sealed record Errand(string Who, string? Option, Func<bool> IsWorthIt, int Round = 1)
    {
        public string Path => $"{Camp}/{Who}/BGName";
    }
}
