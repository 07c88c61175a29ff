/*
 * Handles four screens, one step per call: the title, the mode choice, the hero's creation and the
 * choice of difficulty. Other tactics set Verdict when a run ends; the next time the title is
 * usable, Close checks the result and hands it on as the bot's outcome. Without a verdict, the
 * title leads into a run of the planned mode. For an endless run, the story's state is recorded
 * beforehand and compared afterwards, both before and after a restart.
 */
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Goes from the mode choice into a run of the planned mode, and back into it whenever it finds itself at the title.</summary>
public sealed class TitleTactic : ITactic
{
    private const string HeroName = "Wren";
    private const int StoryGold = 777;

    private bool _hasNamedHero;
    private bool _hasChosenDifficulty;

    /// <summary>The story as the endless mode found it: it must be so again after the run, and after a restart.</summary>
    private string? _storyBefore;
    /// <summary>
    /// Tells the two passes through Close apart, so that the game is restarted only once.
    /// </summary>
    private bool _hasRestarted;

    public Urgency Urgency => Urgency.Title;

    /// <summary>Set by whoever sees the run end. It becomes the bot's outcome once the title is back.</summary>
    public Outcome? Verdict { get; set; }

    /// <summary>Whether a new story run is played with the tutorial.</summary>
    public bool WantsTutorial { get; set; }

    private static SaveLoadService Saves => VelmarchGame.Get<SaveLoadService>();

    /// <summary>
    /// The title is tested last, and only if its new game button can be clicked, so nothing is done
    /// there while something covers it.
    /// </summary>
    public bool TryAct(BotRun run) =>
        run.Driver.Sees("MainRoleSelectUI") ? ChooseDifficulty(run)
        : run.Driver.Sees("CreatePlayerUI") ? CreateHero(run)
        : run.Driver.Sees("ChoseGameUI") ? ChooseMode(run)
        : run.Driver.CanClick("OpenGameUI/NewGameBtn") && UseTitle(run);

    /// <summary>
    /// Only the free mode has a title of its own here; the normal and endless modes share the
    /// other, so they count as equal.
    /// </summary>
    private static bool IsPlannedTitle(BotRun run) =>
        (Saves.TitleMode == GameModel.Freedom) == (run.Plan.Mode == GameModel.Freedom);

    private static bool ChooseMode(BotRun run) =>
        run.TryClick("ChoseGameUI/CancelBtn")
        || run.TryClick(
            IsPlannedTitle(run) ? "ChoseGameUI/ChoseBtn"
            : run.Plan.Mode == GameModel.Freedom ? "ChoseGameUI/box2"
            : "ChoseGameUI/box1"
        );

    private bool UseTitle(BotRun run)
    {
        if (Verdict is not null)
            return Close(run);

        // The flags are cleared at the right title, so that a run started after an earlier one
        // names its hero and chooses its difficulty again.
        if (!IsPlannedTitle(run))
            return run.TryClick("OpenGameUI/RedChose") || run.TryClick("OpenGameUI/BlueChose");
        (_hasNamedHero, _hasChosenDifficulty) = (false, false);
        if (run.Plan.Mode != GameModel.Endless)
        {
            if (run.Plan.Difficulty == GameDifficulty.Hard)
                run.Driver.MarkCampaignFinished();
            return run.TryClick("OpenGameUI/ContinueGameBtn") || run.TryClick("OpenGameUI/NewGameBtn");
        }

        // A story run stands by, for the endless mode to leave alone.
        if (_storyBefore is null)
        {
            if (VelmarchGame.Get<RunEntry>().EnsureRun())
                CommonService.BasicData.f_Money = StoryGold;
            run.Driver.MarkCampaignFinished();
            // Recorded after the gold and the campaign have been set up, so those changes belong
            // to the baseline and are not taken for damage done by the endless run.
            _storyBefore = StoryRecord();
        }
        return run.TryClick("OpenGameUI/EndlessBtn");
    }

    /// <summary>
    /// After an endless run this is passed twice. The first pass compares the story, restarts the
    /// game and leaves Verdict set, so the title leads back here; the second compares what was read
    /// back and only then sets the outcome. Other runs finish in one pass.
    /// </summary>
    private bool Close(BotRun run)
    {
        if (_storyBefore is not null)
        {
            if (StoryRecord() != _storyBefore)
                throw run.Driver.Failure($"The endless run changed the story from {_storyBefore} to {StoryRecord()}.");
            if (!_hasRestarted)
            {
                _hasRestarted = true;
                run.Driver.Note("restart, to read the story back");
                run.Driver.Game.Restart();
                return true;
            }
        }
        // Only a won normal campaign must have opened the endless mode; a lost one and the free
        // mode are not checked.
        if (_storyBefore is not null)
            run.Summary = $"the story as it was, after a restart too: {_storyBefore}";
        else if (run.Plan.Mode == GameModel.Normal && Verdict == Outcome.Won && !CanEnterEndless(run))
            throw run.Driver.Failure("The title does not offer the endless mode after a won campaign.");
        run.Outcome = Verdict;
        return true;
    }

    private static bool CanEnterEndless(BotRun run) =>
        run.Driver.CanClick("OpenGameUI/EndlessBtn") && !run.Driver.Sees("OpenGameUI/EndlessBtn/Lock");

    /// <summary>
    /// Sums the story up as text, so that two states can be compared and also quoted in a failure.
    /// The mode is looked at first, then whether there is a player at all, since the last form
    /// reads the player's data.
    /// </summary>
    private static string StoryRecord() =>
        CommonService.GetGameMode() != GameModel.Normal ? $"the {CommonService.GetGameMode()} mode"
        : CommonService.GetPlayer() is null ? "no story run"
        : $"day {CommonService.BasicData.f_Date}, gold {CommonService.BasicData.f_Money}, "
            + $"health {CommonService.BasicData.f_CurHp}/{CommonService.BasicData.f_MaxHp}, "
            + $"mates {CommonService.Player.f_Mates?.Count ?? 0}, stories {CommonService.Player.f_PlayerSucceedStory?.Count ?? 0}";

    private bool ChooseDifficulty(BotRun run)
    {
        // The screen does not belong to the planned run, so it is left.
        if (run.Plan.Mode == GameModel.Endless || !IsPlannedTitle(run))
            return run.TryClick("MainRoleSelectUI/BtnReturn") || run.TryClick("MainRoleSelectUI/ConfirmBtn");
        if (run.TryClick($"MainRoleSelectUI/{(WantsTutorial ? "CancelBtn" : "ConfirmBtn")}"))
            return true;

        // Takes two turns: the first switches the planned option on, the second confirms it. Only
        // a confirmation that was clicked sets the flag that CreateHero waits for.
        var option = run.Driver.Get($"MainRoleSelectUI/Diff{run.Plan.Difficulty}");
        return option.Get<Toggle>().IsOn
            ? _hasChosenDifficulty = run.TryClick("MainRoleSelectUI/SelectBtn")
            : run.TryClick(option);
    }

    /// <summary>
    /// The name is typed once. Until a difficulty has been confirmed, the img3 button is clicked;
    /// after that, SelectBtn completes the hero.
    /// </summary>
    private bool CreateHero(BotRun run)
    {
        if (!_hasNamedHero && run.TryClick("CreatePlayerUI/InputField"))
        {
            run.Driver.Type(HeroName);
            return _hasNamedHero = true;
        }

        return run.TryClick(_hasChosenDifficulty ? "CreatePlayerUI/SelectBtn" : "CreatePlayerUI/img3/Button");
    }
}
