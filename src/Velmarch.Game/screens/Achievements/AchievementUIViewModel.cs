namespace Quenbrook.Velmarch.Game.Main.UI;

public sealed class AchievementUIModel : ModelBase
{
    public AchievementType AchieveType { get; set; } = AchievementType.Null;
}

/// <summary>Lists the achievements of one category at a time. It only shows: there is nothing to claim.</summary>
public sealed class AchievementUIViewModel(AchievementService achievements, ItemService items)
    : ViewModelBase<AchievementUIModel, AchievementUIView>(UIConst.UIName.AchievementUI)
{
    private const int WarmUpCard = 101;

    protected override void SetupModel()
    {
        PreLoad();
        ReserveSeals();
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

    /// <summary>
    /// Draws each kind of reward once and reads the frames, so that the first list and the first reward come at once.
    /// The list does not depend on it: a failure is logged, and the screen goes on.
    /// </summary>
    private void PreLoad()
    {
        try
        {
            View.MateData.SetCardData(NewCardType.HolyRelicCard, BG_HolyRelic.GetEntity(0));
            var mate = items.NewMate(BG_Role.GetEntity(0), MatesStatus.GoToBattle, MatesType.Normal, 0);
            View.MateData.SetCardData(NewCardType.RoleCard, mate);
            View.MateData.SetCardData(NewCardType.SkillCard, BG_Skill.GetEntity(WarmUpCard));
            mate.Delete();
            AchieveContentData.LoadFrames();
        }
        catch (Exception fault) when (fault is ArgumentException or InvalidOperationException or ContentException)
        {
            Log.Warning($"The achievement screen could not warm up: {fault.Message}");
        }
    }

    /// <summary>Reserves every achievement's seal, reached or not, as the list shows it, so that each tab opens whole.</summary>
    private void ReserveSeals()
    {
        if (View.View.Find<PictureSet>() is not { } set)
            return;
        var scale = View.View.Get("Content/ScrollView/Viewport/Content").ScreenScale();
        var seals = BG_AchievementConfig
            .FindEntities()
            .SelectMany(achievement => new[] { achievement.f_Icon, achievement.f_UnIcon });
        foreach (var seal in seals.OfType<Sprite>().Distinct())
        {
            if (Template.SizeShown(UIConst.AchievementConst.AchievementContent, "Seal", seal) is { } size)
                set.Reserve(seal, size * scale);
        }
    }

    private void ShowRewardView(bool isShown) => View.Mask.Active = View.MateData.Node.Active = isShown;
}
