/*
 * Leads from the title's start buttons into a run, or to the screen that comes before one. The
 * handlers raise View.Mask, mostly through Commit, to stop a second press. The endless and freedom
 * buttons share EnterSideMode, which lowers the mask again if there is no run to enter.
 */
using Quenbrook.Velmarch.Game.Project.UI;

namespace Quenbrook.Velmarch.Game.Main.UI;

// The buttons that lead into a run.
public sealed partial class OpenGameViewModel
{
    private const string ContinueSound = "GameStart.wav";
    private const string NewStartSound = "GameStart02.wav";
    private const string SettingsSound = "GameStart03.wav";

    private void ClickContinue()
    {
        Commit(ContinueSound);
        CommonService.ChooseGameModel(saves.TitleMode);
        entry.ClickContinue();
        if (CommonService.IsFreedom())
            saves.Save(SaveFamily.AutoSlot);
    }

    private void ClickLoad()
    {
        View.Mask.Active = true;
        CommonService.ChooseGameModel(GameModel.Normal);
        Open(UIConst.UIName.SaveUI, SaveUIModel.Loading);
    }

    private void ClickNewGame()
    {
        Commit(NewStartSound);
        // Off the story's title this only opens the player's creation; no mode is chosen and no
        // data cleared here.
        if (!Model.IsStory)
        {
            UI.ShowUIWithUIStack(UIConst.UIName.CreatePlayerUI, UIStackType.NormalUI);
            return;
        }

        CommonService.ChooseGameModel(GameModel.Normal);
        entry.ClearData();
        Open(UIConst.UIName.MainRoleSelectUI);
        Host.Preferences.SetInt(SaveLoadService.TransferTypeKey, 0);
    }

    private void ClickEndLess()
    {
        // Checked before Commit, so a refusal leaves the mask down and the title still takes
        // clicks.
        if (!CommonService.systemData.f_IsGameOver)
        {
            Events.Toast(MainRoleSelectViewModel.FinishCampaignFirst);
            return;
        }

        Commit(NewStartSound);
        saves.LoadChallengeMode();
        saves.Save(SaveFamily.AutoSlot);
        EnterSideMode(prepare: CommonService.InitEndlessPlayer);
    }

    private void ClickFreedom()
    {
        Commit(NewStartSound);
        CommonService.ChooseGameModel(GameModel.Freedom);
        EnterSideMode();
    }

    private void EnterSideMode(Action? prepare = null)
    {
        // Without a run the player stays on the title, so the mode goes back to the title's own
        // and the mask comes down.
        if (!entry.EnsureRun())
        {
            CommonService.ChooseGameModel(saves.TitleMode);
            View.Mask.Active = false;
            return;
        }

        // Runs once there is a run and before it is entered; freedom passes nothing to prepare.
        prepare?.Invoke();
        entry.ClickContinue();
        StatisticsService.EndBeginTime();
    }

    /// <summary>From here on the title takes no more clicks.</summary>
    private void Commit(string sound)
    {
        View.Mask.Active = true;
        AudioManager.Instance.PlaySound(sound);
    }
}
