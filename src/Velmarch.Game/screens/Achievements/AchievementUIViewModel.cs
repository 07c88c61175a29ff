namespace Quenbrook.Velmarch.Game.Main.UI;

public sealed class AchievementUIModel : ModelBase
{
    public AchievementType AchieveType { get; set; } = AchievementType.Null;
}

/// <summary>Lists the achievements of one category at a time. It only shows: there is nothing to claim.</summary>
public sealed class AchievementUIViewModel(AchievementService achievements)
    : ViewModelBase<AchievementUIModel, AchievementUIView>(UIConst.UIName.AchievementUI)
{
    protected override void SetupModel()
    {
        foreach (var tab in View.Tabs)
            WhileAlive.OnClick(tab.Button, () => Choose(tab.Category));
        WhileAlive.OnClick(View.MateData.CloseButton, () => ShowRewardView(false));
        WhileAlive.OnClick(View.MateData.EventButton0, View.MateData.ShowRewardDetail);
        WhileAlive.OnClick(View.ExitButton, UI.HideUI);
    }

    protected override void OnEnable()
    {
        Show(AchievementType.Battle);
        ShowRewardView(false);
    }

    private void Choose(AchievementType category)
    {
        if (!View.MateData.Node.Active && category != Model.AchieveType)
            Show(category);
    }

    private void Show(AchievementType category)
    {
        Model.AchieveType = category;
        foreach (var tab in View.Tabs)
        {
            tab.Check.Active = tab.Progress.Active = tab.Category == category;
            tab.CountText.Value = achievements.GetUnlockAchievementCount(tab.Category);
        }

        View.Items.Fill(
            achievements.GetAchieveDataByType(category).OrderBy(data => data.BgConfig.Index),
            (item, data) => item.SetContentData(achievements, data.BgConfig, data.Completed, ShowReward)
        );
        View.Scroll.ScrollToTop();
    }

    private void ShowReward(NewCardType type, Row reward)
    {
        ShowRewardView(true);
        View.MateData.SetCardData(type == NewCardType.RoleCard ? NewCardType.Role : type, reward);
    }

    private void ShowRewardView(bool isShown) => View.Mask.Active = View.MateData.Node.Active = isShown;
}
