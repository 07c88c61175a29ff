/*
 * Plays a new game with the tutorial on and photographs its lessons over the first three days.
 * Days is the script: a bot plays up to the day's first lesson, then Show takes over, and for each
 * lesson waits for its note, takes the picture and carries out the answers through Do. The lessons
 * must stand in the order in which the game gives them, since a missing one leaves Show waiting
 * for its note.
 */
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The lessons of the map and the camp, met by a new player who does just as they say.</summary>
public sealed class TutorialExhibit : IExhibit
{
    private const string Next = "Note/Next";
    private const string Back = "StatusUI/ExitButton";
    private const string Leave = "btnss/leave/Button";
    private const string Start = "btn-map_start";

    /// <summary>Each lesson, and what is clicked in answer to it. "A>B" is a drag.</summary>
    private static readonly (string Lesson, string[] Answer)[][] Days =
    [
        [("Day01_2", ["LeftPanel/Footpads"]), ("Day01_3", [Next]), ("Day01_4", [Start])],
        [
            ("Day02_1", [AwardTactic.AcceptButton]),
            ("Day02_3", ["pos1>pos2"]),
            ("Day02_4", ["pos1", Next]),
            ("Day02_5", ["FormationUI/Button"]),
            ("Day02_6", ["StatusUI/SkillBtn"]),
            ("Day02_7", [Back]),
            ("Day02_8", ["LeftPanel/MillToll", CampShortcuts.CampButton]),
            ("Day02_9", ["CampTeamUI/Doctor"]),
            ("Day02_10", [Leave]),
            ("Day02_11", [Back]),
            ("Day02_12", ["LeftPanel/ReiverBand", Start]),
        ],
        [
            ("Day03_1", [CampShortcuts.CampButton]),
            ("Day03_2", ["CampTeamUI/Trader"]),
            ("Day03_3", ["btnss/nBtn/Button"]),
            ("Day03_4", [Back, Leave]),
            ("Day03_5", ["CampTeamUI/Mercenary"]),
            ("Day03_6", ["btnss/nBtn/Button"]),
            ("Day03_7", [Back, Leave]),
            ("Day03_8", ["CampTeamUI/Tutor"]),
            ("Day03_9", [Leave]),
            ("Day03_10", ["CampTeamUI/Clerk"]),
            ("Day03_11", [Leave]),
            ("Day03_12", [Back]),
            ("Day03_13", [Next]),
            ("Day03_14", ["LeftPanel/Paymaster"]),
        ],
    ];

    public void Show(Driver driver, Action<string> picture)
    {
        var bot = new BotRun(driver, new(GameModel.Normal, GameDifficulty.Easy));
        // Set before the bot plays at all, because the title tactic needs it when it starts the
        // game.
        bot.Tactic<TitleTactic>().WantsTutorial = true;
        foreach (var (index, day) in Days.Index())
        {
            // The index starts at 0 and the dates at 1, so Days[0] is awaited on date 1. The
            // second condition stops the bot on the day's open screen before the lesson shows,
            // lest it play on by itself.
            bot.PlayUntil(() => driver.Sees(day[0].Lesson) || IsAwaitingLesson(driver, index + 1));
            foreach (var (lesson, answer) in day)
            {
                // The picture comes before the answers, which move the game on from this lesson.
                driver.Until($"{lesson}/Note").Wait(1);
                picture($"lesson-{lesson}");
                Array.ForEach(answer, step => Do(driver, step));
            }
        }
    }

    /// <summary>
    /// False while there is no player data, as null equals no date. On date 2 an award waiting to
    /// be accepted also counts, because accepting it is the answer to Day02_1 and the bot must
    /// leave it alone.
    /// </summary>
    private static bool IsAwaitingLesson(Driver driver, int date) =>
        CommonService.GetPlayerBasicData()?.f_Date == date
        && (
            driver.Sees("TaskUI/LeftPanel/Main/*") && driver.IsStoryOver() && driver.CanClick(CampShortcuts.CampButton)
            || date == 2 && driver.Sees(AwardTactic.AcceptButton)
        );

    /// <summary>
    /// "pos1&gt;pos2" splits in two and becomes a drag from pos1 to pos2; "pos1" stays whole and is
    /// clicked. The second's wait lets the screen follow before the next step.
    /// </summary>
    private static void Do(Driver driver, string step) =>
        (step.Split('>') is [var from, var to] ? driver.Drag(from, to) : driver.Click(step)).Wait(1);
}
