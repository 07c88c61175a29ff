/*
 * Takes one step per call on the free mode's map and returns whether it took one. An open event
 * list comes first, then panels left open, then the close of the year, a territory visit that is
 * due and the day's gifts; only after these does it turn to events. The event held in _goal
 * survives between calls, so selecting it, walking to it and entering it can be spread over
 * several turns. It is replaced once it has begun or been deleted, and with no goal the bot taps a
 * random spot.
 */
using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World;
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Walks the free mode's map for a year, from one event to the nearest next, with calls at the territory.</summary>
public sealed class FreeMapTactic : ITactic
{
    private const string Map = UIConst.UIName.FreedomTaskUI;
    private const string List = UIConst.UIName.FreedomEventUI;
    private const float HealthForAFight = 0.6f;
    private const int DaysBeforeRetrying = 15;

    /// <summary>How much nearer an event of the year's work counts.</summary>
    private const int MainEventPull = 6;
    private const float AnswerTime = 0.6f;

    private readonly FreeYear _year = new();
    /// <summary>
    /// The day each event was last begun. ChooseGoal passes over such an event for
    /// DaysBeforeRetrying days, so one begun on day 20 can be chosen again from day 35.
    /// </summary>
    private readonly Dictionary<BG_Events, int> _begunOn = [];
    private BG_SaveEvent? _goal;
    private int _giftDay = -1;

    public Urgency Urgency => Urgency.Map;

    private static int Today => CommonService.GetPlayerCurDay();

    public bool TryAct(BotRun run)
    {
        if (run.Driver.Sees(List))
            return PickFromList(run);
        if (run.TryClick($"{UIConst.UIName.NationalTreasuryUI}/close") || run.TryClick($"{Map}/CancelBtn"))
            return true;
        // A walk in progress or a screen on top ends the turn here, before any step below can act
        // on a map that is not ready for it.
        if (UIManager.Data.TopUI != Map || !run.Driver.CanClick($"{Map}/CampGroup") || FreeShortcuts.IsWalking)
            return false;

        if (_year.TryClose(run))
            return true;
        if (run.Tactic<TerritoryTactic>().IsDue)
            return run.TryClick($"{Map}/CampGroup");
        if (_giftDay != Today && Formation.Fighters.Count > 0 && Gifts.Held(null).Count > 0)
        {
            // Marked before the click, so each day gets a single try. Gifts still held afterwards
            // would otherwise bring the bot back here on every turn of the same day.
            _giftDay = Today;
            return run.TryClick("StatusUI/M1");
        }

        if (_goal is not { IsDeleted: false })
            _goal = ChooseGoal();
        return _goal is { f_Event: { } wanted, f_RPGMap: { } town } ? Pursue(run, wanted, town) : Wander(run);
    }

    private BG_SaveEvent? ChooseGoal()
    {
        var band = RoleInfo.LineUpOf(CommonService.Player);
        var isFit = band.Sum(place => place.CurrentHp) >= HealthForAFight * band.Sum(place => place.MaxHP);
        // A band under 60% health is offered only events without enemies. The rest are ranked by
        // days of walking, less 6 for a TimeEvent: one 8 days away scores 2 and beats another kind
        // 3 days away.
        return (CommonService.Stage.f_SaveEvent ?? [])
            .Where(saved => isFit || CommonService.GetEventEnemies(saved.f_Event).Count == 0)
            .Where(saved => !_begunOn.TryGetValue(saved.f_Event!, out var day) || Today >= day + DaysBeforeRetrying)
            .MinBy(saved =>
                FreeShortcuts.DaysTo(saved.f_RPGMap!)
                - (saved.f_Event!.f_EventType == EventType.TimeEvent ? MainEventPull : 0)
            );
    }

    private bool Pursue(BotRun run, BG_Events wanted, BG_RPGMap town)
    {
        // The right panel may be showing another event, so its title is compared before the battle
        // button is used.
        if (!run.Driver.Sees($"{Map}/RightPanel") || run.Driver.TextOf($"{Map}/TaskNames") != wanted.Title)
            return run.TryClick($"{Map}/LeftPanel/{wanted.f_name}")
                || TryTap(run, town.f_Position)
                || run.TryClick($"{Map}/TaskGroup");

        if (!run.TryClick($"{Map}/BtnGotoBattle"))
            return false;
        // The click alone does not count as a beginning. Unless the stage now holds the wanted
        // event, the goal stays and a later turn tries again.
        if (CommonService.Stage.f_CurEvent == wanted)
            (_begunOn[wanted], _goal) = (Today, null);
        return true;
    }

    private bool PickFromList(BotRun run)
    {
        if (_goal is not { IsDeleted: false, f_Event: { } wanted })
            return run.TryClick($"{List}/BtnReturn");
        if (NodeQuery.First($"{List}/{wanted.f_name}") is not { } entry)
            return false;

        // An entry that takes no click is scrolled for, and the turn still counts as used, so the
        // next call tries it again.
        if (!run.TryClick(entry))
            run.Driver.MoveTo(Screen.Center).Wheel(-3);
        else if (run.TryClick($"{List}/BtnGoto"))
            run.Driver.Wait(AnswerTime);
        return true;
    }

    /// <summary>Nothing is on offer, and only walking brings the next news.</summary>
    private static bool Wander(BotRun run)
    {
        var view = UIManager.MainCamera.View;
        return TryTap(
            run,
            view.Min + view.Size * new Vector2(run.Random.Range(0.1f, 0.9f), run.Random.Range(0.1f, 0.9f))
        );
    }

    /// <summary>
    /// Refuses a spot outside the camera's view, and one with a UI element over it, which would be
    /// hit in place of the map.
    /// </summary>
    private static bool TryTap(BotRun run, Vector2 spot)
    {
        var camera = UIManager.MainCamera;
        if (!camera.View.Contains(spot) || HitTest.Top(camera.WorldToScreen(spot)) is not null)
            return false;
        run.Driver.Note($"tap the map at {spot}");
        run.Driver.TapMap(spot).Wait(AnswerTime);
        return true;
    }
}
