/*
 * Closes an endless run with a result panel and a scored list of its deeds. SetupModel subscribes
 * LoadPortraits to RefreshRoleSprite, and OnEnable publishes that event, so enabling the screen
 * reloads the portraits. OnEnable then picks the panel and the day, and UpdateResultView scores
 * the statistics rows and hands the panel its day and time.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

public sealed class EndBattleReportUIView(Node root) : ViewBase(root)
{
    public EndReportResult VictoryResult { get; } = root.Get<EndReportResult>("Victory");
    public EndReportResult DefeatedResult { get; } = root.Get<EndReportResult>("Defeated");
    public Text CountNumText { get; } = root.Get<Text>("CountView/Sum/CountNum/Number");
    public Button ReturnButton { get; } = root.Get<Button>("Button");

    public ReusedItems<EndReportContent> ReportContents { get; } =
        new(root.Get("CountView/Viewport/Content"), UIConst.EndlessConst.EndReportContent);

    /// <summary>
    /// The order decides the picture: index 0 loads Endless_Portrait_1 and index 3 loads
    /// Endless_Portrait_4.
    /// </summary>
    public Image[] Portraits { get; } =
    [
        root.Get<Image>("Victory/Portrait"),
        root.Get<Image>("Victory/Portrait/Portrait1"),
        root.Get<Image>("Defeated/Portrait"),
        root.Get<Image>("Defeated/Portrait/Portrait1"),
    ];
}

/// <summary>Scores a run of the endless mode, and ends it. Its argument is true after a victory.</summary>
public sealed class EndBattleReportUIViewModel(TitleReturnService titleReturn)
    : ViewModelBase<EndBattleReportUIView>(UIConst.UIName.EndBattleReportUI)
{
    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.ReturnButton, titleReturn.AfterEndlessRun);
        WhileAlive.On<RefreshRoleSprite>(LoadPortraits);
    }

    protected override void OnEnable()
    {
        // Only a first argument of true is a victory; null or empty arguments lead to the defeat
        // panel.
        var isVictory = Args is [true, ..];
        Events.Publish<RefreshRoleSprite>();
        View.VictoryResult.Node.Active = isVictory;
        View.DefeatedResult.Node.Active = !isVictory;
        // The victory that ends the run has already passed its day; a defeat passes none.
        var battleDay = CommonService.BasicData.f_Date - (isVictory ? 1 : 0);
        // With f_Date at 10, a victory passes day 9, shown as layer (9 + 8) / 9 = 1, while a
        // defeat passes 10 and shows layer 2.
        UpdateResultView(isVictory ? View.VictoryResult : View.DefeatedResult, battleDay);
    }

    private void LoadPortraits()
    {
        var set = CommonService.systemData.f_EuropeImg == CommonService.EuropePortraits ? "Eu_" : "";
        foreach (var (index, portrait) in View.Portraits.Index())
            portrait.Sprite = AssetStore.Load<Sprite>(
                $"ABR_Battle_BattleRes202319.atlas[{set}Endless_Portrait_{index + 1}]"
            );
    }

    private void UpdateResultView(EndReportResult panel, int battleDay)
    {
        var total = 0;
        // The callback adds up what each line returns, so the total is read only after Fill.
        View.ReportContents.Fill(BG_EndlessStatistics.FindEntities(), (line, row) => total += line.SetContentData(row));
        View.CountNumText.Value = $"{total}";
        panel.Show(battleDay, StatisticsService.EndStatisticsTypeValue(EndStatisticsType.EST_Time));
    }
}
