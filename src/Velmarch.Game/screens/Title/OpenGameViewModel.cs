/*
 * Runs the title screen for the mode named by its argument. SetupModel does the work that needs no
 * mode, SetupEvents binds the buttons that lie outside the logo's themes, and OnEnable stores the
 * mode in the model and asks the logo for a theme. A theme change leads to ApplyTheme, which
 * decides what that theme offers and binds its start buttons. Those decisions rest on
 * Model.IsStory, the autosaves and the data held by CommonService.
 */
using Quenbrook.Velmarch.Game.Project.Social;
using Quenbrook.Velmarch.Game.Project.UI;

namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>The title screen of the story or the free mode. Its argument is the mode.</summary>
public sealed partial class OpenGameViewModel(SaveLoadService saves, RunEntry entry, AchievementService achievements)
    : ViewModelBase<OpenGameUIModel, OpenGameUIView>(UIConst.UIName.OpenGameUI)
{
    protected override void SetupModel()
    {
        // The whole list of reached story achievements is sent on each setup, as nothing here
        // remembers what was sent before.
        CheckAchi();
        // Takes the talent pictures from the pool without waiting for them, so setup is not held
        // up. Talents with no picture name are skipped.
        foreach (var picture in BG_Talent.FindEntities(_ => true).Select(talent => talent.f_ImageResource))
        {
            if (!string.IsNullOrEmpty(picture))
                Pool.TakeAsset<Sprite>(picture).Forget();
        }
    }

    protected override void SetupEvents()
    {
        base.SetupEvents();
        // The start buttons belong to a theme, so they are bound in ApplyTheme once the theme is
        // known, and not here.
        WhileShown.OnChange(View.Logo.ThemeChanged, ApplyTheme);
        WhileShown.OnClick(View.NoticeBtn, () => Open(UIConst.UIName.NoticeUI));
        WhileShown.OnClick(View.BooksBtn, () => Open(UIConst.UIName.BooksUI));
        WhileShown.OnClick(View.AchievementBtn, () => Open(UIConst.UIName.AchievementUI));
        WhileShown.OnClick(View.RankBtn, () => Open(UIConst.UIName.EndFreedomUI, EndFreedomUIModel.Review));
        WhileShown.OnClick(View.FreedomBtn, ClickFreedom);
        WhileShown.OnClick(View.RedChoseBtn, ChooseMode);
        WhileShown.OnClick(View.BlueChoseBtn, ChooseMode);
    }

    protected override void OnEnable()
    {
        // The load button leaves the story chosen, whichever mode's save is in memory.
        CommonService.ChooseGameModel(saves.TitleMode);
        View.Mask.Active = View.FreedomBtn.Node.Active = false;
        Events.Publish<VersionEvent>();
        // The mode goes into the model before the logo picks a theme, because ApplyTheme chooses
        // the save and the buttons by it.
        Model.ShowUIType = Arg<int>(0);
        View.Logo.RandomTheme(Model.ShowUIType);
        achievements.UnlockedAchievement();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        HideVersion();
    }

    /// <summary>Tells the platform's go-between of every story achievement reached so far.</summary>
    private static void CheckAchi()
    {
        var reached = CommonService.systemData.f_AchievementData?[0].f_LockedAchievement ?? [];
        foreach (var achievement in reached.Where(row => row.f_AchievementType == AchievementType.Story))
            SocialAchi.Send(nameof(SocialAchi.CheckStoryAchi), achievement);
    }

    private void ApplyTheme(OpenTheme theme)
    {
        // The answer also sets the look of the new game button, which copies the load button's
        // sprites when continuing is offered and the continue button's otherwise.
        theme.OfferContinue(HasContinueGame());
        CheckGameModel(theme);
        WhileShown.OnClick(theme.ContinueGameBtn, ClickContinue);
        WhileShown.OnClick(theme.NewGameBtn, ClickNewGame);
        WhileShown.OnClick(theme.LoadGameBtn, ClickLoad);
        WhileShown.OnClick(theme.EndlessBtn, ClickEndLess);
        WhileShown.OnClick(theme.TalentBtn, () => OpenWithSound(UIConst.UIName.CultivateUI, NewStartSound));
        WhileShown.OnClick(theme.SettingBtn, () => OpenWithSound(UIConst.UIName.SetupUI, SettingsSound));
    }

    /// <summary>
    /// Needs both an autosave of the current mode and a player in memory whose run is not over. A
    /// null player fails the pattern, so continuing is then not offered.
    /// </summary>
    private bool HasContinueGame() =>
        (Model.IsStory ? saves.HasSavedFile1(SaveFamily.AutoSlot) : saves.HasSavedFile2(SaveFamily.AutoSlot))
        && CommonService.GetPlayer() is { f_IsGameover: false };

    /// <summary>Shows the buttons that the mode has.</summary>
    private void CheckGameModel(OpenTheme theme)
    {
        foreach (var storyOnly in (Button[])[View.BooksBtn, theme.EndlessBtn, theme.TalentBtn, View.RedChoseBtn])
            storyOnly.Node.Active = Model.IsStory;
        View.BlueChoseBtn.Node.Active = !Model.IsStory;
        View.RankBtn.Node.Active = false;
        // The padlock and the button's locked state change together: while f_IsGameOver is false
        // both are on, and once it is true both are off.
        theme.EndlessLock.Active = theme.EndlessBtn.Locked = !CommonService.systemData.f_IsGameOver;
    }

    private void OpenWithSound(string screen, string sound)
    {
        Commit(sound);
        Open(screen);
    }

    private void Open(string screen, params object?[] datas) =>
        UI.ShowUIWithUIStack(screen, UIStackType.StackUI, datas: datas);

    private void ChooseMode() => UI.ShowUIWithUIStack(UIConst.UIName.ChoseGameUI, UIStackType.NormalUI);

    private void HideVersion() => Events.Publish(new VersionEvent { IsShow = false });
}
