/*
 * Fights a single battle from a seed. Play draws the setup, starts the battle, then lets the
 * tactics of a BotRun play it until a settlement or defeat screen shows, checking between
 * stretches that the field matches the rules and that time has not run out. In a monkey run the
 * stretches are short, and a stray click or drag falls between them. The random draws share the
 * run's Random, so adding or moving one changes what a seed plays.
 */
using Quenbrook.Velmarch.Engine.Entities;
using Quenbrook.Velmarch.Game.Battlefield.Components;
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Game.Project.Events;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;

namespace Quenbrook.Velmarch.Workbench.Bot;

/// <summary>
/// One battle that the bot fights to its end, with a band, its wounds, a deck, relics, an ultimate and some rage drawn from the
/// seed. Seeds take the enemy groups in turn; odd ones play at the fast speed.
/// </summary>
public sealed class Skirmish(Driver driver, bool isMonkey)
{
    private const int DeckSize = 20;
    private const int MostRelics = 5;

    /// <summary>Enough for any ultimate, whose gauge takes no more than it holds.</summary>
    private const int MostRage = 100;
    private const float LongestBattle = 30 * 60;

    /// <summary>Stray clicks stay under the status bar, whose menu can leave the battle.</summary>
    private const float StatusBarBottom = 990;

    private readonly BotRun _run = new(driver, new BotPlan(GameModel.Normal));

    private Rng Random => _run.Random;

    /// <summary>
    /// Halving the seed gives each group one even and one odd seed: with more than three groups,
    /// seeds 6 and 7 both fight group 3, and only 7 hurries.
    /// </summary>
    private string Group => BG_EnemyGroup.GetEntity(driver.Game.Seed / 2 % BG_EnemyGroup.CountEntities).f_name;

    private Outcome? Result =>
        driver.Sees(UIConst.UIName.SettlementUI) ? Outcome.Won
        : driver.Sees(UIConst.UIName.BattleDefeatedCGUI) ? Outcome.Lost
        : null;

    public Outcome Play()
    {
        _run.Tactic<BattleTactic>().Hurries = driver.Game.Seed % 2 == 1;
        driver.Note($"fight {Group}");
        driver.StartBattle(DrawSetup());
        while (Result is null)
        {
            // A moment on the clock, not a length of time.
            var pause = Clock.UnscaledTime + Random.Range(0.2f, 4f);
            // PlayUntil counts idling and the length of a day afresh on each call, so the short
            // stretches of a monkey run leave an endless battle to LongestBattle.
            _run.PlayUntil(() =>
                Result is not null || Clock.UnscaledTime > (isMonkey ? pause : LongestBattle) || IsOutOfStep()
            );
            if (IsOutOfStep())
                throw driver.Failure("The field does not show the roles that the rules have on it.");
            if (Clock.UnscaledTime > LongestBattle)
                throw driver.Failure("The battle does not end.", isStall: true);
            // Only a monkey run gets here without a result, when its pause is over; otherwise one
            // of the checks above has thrown.
            if (Result is null)
                Meddle();
        }

        return Result.Value;
    }

    /// <summary>
    /// Compared only on the player's turn. A role fails if its position shows no unit or the unit
    /// of another role.
    /// </summary>
    private static bool IsOutOfStep() =>
        BattleShortcuts.IsPlayersTurn
        && VelmarchGame
            .Get<StageService>()
            .GetAllRoles()
            .Any(role => role.IsOnField && VelmarchGame.Get<RoleUIViewModel>().UnitAt(role.Position)?.self != role);

    private BattleSetup DrawSetup()
    {
        var cards = BG_Skill.FindEntities(card => card.f_ShowExclusiveRole == BG_Role.GetEntity(0));
        var mates = BG_Role.FindEntities(role => role is { f_NpcType: NpcTypes.Mate, f_SkillUp: not null });
        return new(Group)
        {
            Deck = [.. Draw(cards, DeckSize).Select(card => card.f_name)],
            Mates = [.. Draw(mates, Random.Range(0, FieldPosition.PerSide)).Select(mate => mate.f_name)],
            Prepare = _ =>
            {
                GiveRelics();
                Host.Preferences.SetInt(
                    SaveLoadService.TransferTypeKey,
                    Random.Range(0, BG_UltimateSkill.CountEntities)
                );
                CommonService.BasicData.f_Rage = Random.Range(0, MostRage + 1);
                // Wounds are drawn from 1 up, so nobody enters the battle already fallen.
                CommonService.BasicData.f_CurHp = Random.Range(1, CommonService.BasicData.f_MaxHp + 1);
                CommonService.Player.f_Mates?.ForEach(mate => mate.f_CurHP = Random.Range(1, mate.f_MaxHp + 1));
            },
        };
    }

    private void GiveRelics()
    {
        // Relics that serve as some role's f_BeiDong are kept out of the draw.
        var passives = BG_Role.FindEntities().Select(role => role.f_BeiDong);
        foreach (
            var relic in Draw(
                BG_HolyRelic.FindEntities().Where(relic => !passives.Contains(relic)),
                Random.Range(0, MostRelics + 1)
            )
        )
        {
            VelmarchGame.Get<EventBus>().Publish(new GetHolyRelicEvent(relic));
            VelmarchGame.Get<StatusService>().ActiveRelic(relic);
        }
    }

    /// <summary>
    /// Shuffles and cuts, so no item comes twice; 12 items for a count of 20 give 12.
    /// </summary>
    private List<T> Draw<T>(IEnumerable<T> items, int count) => [.. items.OrderBy(_ => Random.Value).Take(count)];

    private void Meddle()
    {
        var (from, to) = (StrayPoint(), StrayPoint());
        // Noted before the choice of gesture, so a click is also logged with two points.
        driver.Note($"stray press from {from} to {to}");
        if (Random.Value < 0.5f)
            driver.Click(from);
        else
            driver.Drag(from, to);
    }

    private Vector2 StrayPoint() => new(Random.Range(0f, Screen.Width), Random.Range(0f, StatusBarBottom));
}
