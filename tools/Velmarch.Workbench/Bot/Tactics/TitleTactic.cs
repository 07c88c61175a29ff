using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Goes from the mode choice into a run of the planned mode, and back into it whenever it finds itself at the title.</summary>
public sealed class TitleTactic : ITactic
{
    private const string HeroName = "Wren";

    private bool _hasNamedHero;
    private bool _hasChosenDifficulty;

    public Urgency Urgency => Urgency.Title;

    /// <summary>Set by whoever sees the run end. It becomes the bot's outcome once the title is back.</summary>
    public Outcome? Verdict { get; set; }

    /// <summary>Whether a new story run is played with the tutorial.</summary>
    public bool WantsTutorial { get; set; }

    private static SaveLoadService Saves => VelmarchGame.Get<SaveLoadService>();

    public bool TryAct(BotRun run) =>
        run.Driver.Sees("MainRoleSelectUI") ? ChooseDifficulty(run)
        : run.Driver.Sees("CreatePlayerUI") ? CreateHero(run)
        : run.Driver.Sees("ChoseGameUI") ? ChooseMode(run)
        : run.Driver.CanClick("OpenGameUI/NewGameBtn") && UseTitle(run);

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
        {
            run.Outcome = Verdict;
            return true;
        }

        if (!IsPlannedTitle(run))
            return run.TryClick("OpenGameUI/RedChose") || run.TryClick("OpenGameUI/BlueChose");
        if (run.Plan is { Mode: GameModel.Endless } or { Difficulty: GameDifficulty.Hard })
            run.Driver.MarkCampaignFinished();
        (_hasNamedHero, _hasChosenDifficulty) = (false, false);
        return run.Plan.Mode == GameModel.Endless
            ? run.TryClick("OpenGameUI/EndlessBtn")
            : run.TryClick("OpenGameUI/ContinueGameBtn") || run.TryClick("OpenGameUI/NewGameBtn");
    }

    private bool ChooseDifficulty(BotRun run)
    {
        if (run.Plan.Mode == GameModel.Endless || !IsPlannedTitle(run))
            return run.TryClick("MainRoleSelectUI/BtnReturn") || run.TryClick("MainRoleSelectUI/ConfirmBtn");
        if (run.TryClick($"MainRoleSelectUI/{(WantsTutorial ? "CancelBtn" : "ConfirmBtn")}"))
            return true;

        var option = run.Driver.Get($"MainRoleSelectUI/Diff{run.Plan.Difficulty}");
        return option.Get<Toggle>().IsOn
            ? _hasChosenDifficulty = run.TryClick("MainRoleSelectUI/SelectBtn")
            : run.TryClick(option);
    }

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
