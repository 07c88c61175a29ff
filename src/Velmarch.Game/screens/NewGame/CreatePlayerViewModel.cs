/*
 * Gathers the inputs of a free-mode run and launches it. OnEnable resets them at each showing, and
 * the difficulty page, opened on top, hands its choice back through the shared f_DefaultDifficulty
 * setting and a SelectDifficulty event. Start checks the inputs before it touches the run, while
 * Close puts the former difficulty back.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

public sealed class CreatePlayerUIModel : ModelBase
{
    public NameFilter Filter { get; } = NameFilter.LoadSensitiveWords();
    public LatestFill RelicFill { get; } = new();
    public List<SEntityRelicData> RelicGroupPool { get; } = [];

    /// <summary>A difficulty has been chosen since the screen was shown.</summary>
    public bool diffChose { get; set; }

    /// <summary>The difficulty of the run that exists, which the difficulty page overwrites.</summary>
    public GameDifficulty FormerDifficulty { get; set; }
}

/// <summary>Starts a free-mode run from a name, a difficulty and a starting relic.</summary>
public sealed partial class CreatePlayerViewModel(SaveLoadService saves, RunEntry entry)
    : ViewModelBase<CreatePlayerUIModel, CreatePlayerUIView>(UIConst.UIName.CreatePlayerUI)
{
    private const string DefaultName = "杰克";
    private const int LongestName = 6;

    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.StartBtn, Start);
        WhileAlive.OnClick(View.CloseBtn, Close);
        WhileAlive.OnClick(
            View.DifficultyBtn,
            () => UI.ShowUIWithUIStack(UIConst.UIName.MainRoleSelectUI, UIStackType.PermanentTop)
        );
        // Masking keeps the length, so a listed word of four letters becomes four asterisks.
        // Objection later looks for that character, which means a typed asterisk is refused as
        // well.
        WhileAlive.OnChange(View.Input.Changed, text => View.Input.Value = Model.Filter.FilterSensitiveWords(text));
        foreach (var box in View.BoxList)
            WhileAlive.OnClick(box.BoxBtn, () => Flip(box));
    }

    protected override void OnEnable()
    {
        View.Input.Value = "";
        // Cleared before the relics are listed, since the listing reads the ticks.
        foreach (var box in View.BoxList)
            box.BoxCheck.Active = false;
        ShowRelicBagUI().Forget();

        (Model.diffChose, Model.FormerDifficulty) = (false, CommonService.systemData.f_DefaultDifficulty);
        View.Difficulty.Value = GameText.Get("Language_157");
        WhileShown.On<SelectDifficulty>(ShowDifficulty);
    }

    /// <summary>
    /// The event brings no value; the difficulty page has already written its choice to the setting
    /// that is read here.
    /// </summary>
    private void ShowDifficulty()
    {
        Model.diffChose = true;
        View.Difficulty.Value = GameText.Get(
            CommonService.systemData.f_DefaultDifficulty switch
            {
                GameDifficulty.Easy => "XinBing",
                GameDifficulty.Normal => "Language_105",
                _ => "Language_107",
            }
        );
    }

    private void Close()
    {
        CommonService.systemData.f_DefaultDifficulty = Model.FormerDifficulty;
        UI.HideUI();
    }

    private void Start()
    {
        if (View.Input.Value == "")
            View.Input.Value = DefaultName;
        var name = View.Input.Value;
        if (Objection(name) is { } objection)
        {
            Events.Toast(objection);
            return;
        }

        // Reached only when nothing is objected to, so a refused name or an unchosen difficulty
        // leaves the mode and the free-mode player as they were. The name is set after EnsureRun
        // succeeds and before Save, so that the save includes it.
        CommonService.ChooseGameModel(GameModel.Freedom);
        CommonService.CleanFreedomPlayer();
        if (!entry.EnsureRun())
            return;

        entry.ClickContinue();
        StatisticsService.EndBeginTime();
        CommonService.BasicData.f_PlayerName = name;
        saves.Save(SaveFamily.AutoSlot);
    }

    /// <summary>
    /// Gives the text key of the first objection, or null if there is none. Six characters pass;
    /// seven are reported as too long even when the difficulty is also unchosen.
    /// </summary>
    private string? Objection(string name) =>
        name.Contains(NameFilter.MaskCharacter) ? "RPG_CreateRole_SensitiveTips"
        : name.Length > LongestName ? "RPG_CreateRole_Tips1"
        : !Model.diffChose ? "RPG_CreateRole_Difficulty1"
        : null;
}
