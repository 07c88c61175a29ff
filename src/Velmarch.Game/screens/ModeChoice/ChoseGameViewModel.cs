/*
 * Lets the player pick a mode, then loads its auto-save and opens the next screen, or moves saves
 * through the platform's cloud. The chosen mode lives in the save service, not here: Pick writes
 * it, and IsStory reads it back for the ticks, the load and the dialogue. Transfers end in
 * callbacks, which lower the cover and notify the player.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>Chooses between the story and the free mode, loads that mode's auto-save, and moves saves to and from the cloud.</summary>
public sealed class ChoseGameViewModel(SaveLoadService saves, SDKService platform)
    : ViewModelBase<ChoseGameUIView>(UIConst.UIName.ChoseGameUI)
{
    /// <summary>The preference whose presence means that the free mode's notice has been read.</summary>
    private const string NoticeReadKey = "continuous_development";
    private const string StoryDialogue = "Chapter1.asset";
    private const string FreeDialogue = "RPG_TimeStory.asset";

    /// <summary>
    /// Read anew at each use, so it follows a mode set in the save service.
    /// </summary>
    private bool IsStory => saves.TitleMode == GameModel.Normal;

    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.BoxButton1, () => Pick(SaveLoadService.StoryModelType));
        WhileAlive.OnClick(View.BoxButton2, () => Pick(SaveLoadService.FreeModelType));
        WhileAlive.OnClick(View.ChoseBtn, Choose);
        WhileAlive.OnClick(View.ConfirmInfo.ConfirmBtn, CloseNotice);
        WhileAlive.OnClick(View.ConfirmInfo.CancelBtn, CloseNotice);
        WhileAlive.OnClick(View.UpLoadBtn, Upload);
        WhileAlive.OnClick(View.DownLoadBtn, () => View.DownLoadConfirmInfo.Ask(GameText.Get("LoadingTips"), Download));
    }

    protected override void OnEnable()
    {
        View.Tick(IsStory);
        View.MaskImg.Active = false;
    }

    private void Pick(int modelType)
    {
        saves.ModelType = modelType;
        CommonService.ChooseGameModel(saves.TitleMode);
        View.Tick(IsStory);
    }

    /// <summary>
    /// The story loads at once. The free mode loads only if the notice's key is stored; otherwise
    /// the notice opens and the method returns with nothing loaded, so the player has to press the
    /// button again after closing it.
    /// </summary>
    private void Choose()
    {
        if (IsStory)
        {
            saves.Load(SaveFamily.AutoSlot, first: true);
        }
        else if (Host.Preferences.Has(NoticeReadKey))
        {
            Log.Info(" 已知晓在持续开发");
            saves.LoadFreeMode(SaveFamily.AutoSlot, first: true);
        }
        else
        {
            Log.Info(" 未知晓在持续开发");
            View.ConfirmInfo.MessageText.Value = GameText.Get("ChooseFreedomMode_Tips");
            View.ConfirmInfo.Node.Active = true;
            return;
        }

        AudioManager.Instance.ApplyStoredVolumes();
        // The load of the dialogue is not awaited, so the next screen may open before the database
        // is initialized.
        UseDialogue(IsStory ? StoryDialogue : FreeDialogue).Forget();
        UI.ShowUIWithUIStack(UIConst.UIName.OpenGameUI, UIStackType.StackUI, datas: [saves.ModelType]);
    }

    private async Task UseDialogue(string key)
    {
        // If the pool yields no asset, the dialogue set up before stays in use.
        if (await Pool.TakeAsset<DialogueDatabase>(key) is { } database)
            DialogueSetup.InitializeDatabase(database);
    }

    /// <summary>
    /// Both buttons of the notice lead here, so cancelling also counts as having read it. Choose
    /// tests only that the key exists, not its value.
    /// </summary>
    private void CloseNotice()
    {
        Host.Preferences.SetInt(NoticeReadKey, 1);
        View.ConfirmInfo.Node.Active = false;
    }

    private void Upload()
    {
        View.ShowTransfer(isUpload: true);
        // The bridge drops each handler once it has reported, and the cover keeps the buttons from a second request.
        platform.sdk.SDK_UpLoadCallbackEvent += success =>
        {
            Log.Info($"SDK_UpLoadCallbackEvent====={success}");
            EndTransfer(success ? "Cloud_Uploaded" : "Cloud_UploadFailed");
        };
        // The request comes after the handler is attached, so that a result reported during the
        // call is not missed.
        platform.SDK_UpLoad(saves.GetDatAndJsonFileNames());
    }

    private void Download()
    {
        View.ShowTransfer(isUpload: false);
        platform.sdk.SDK_DownLoadCallbackEvent += success =>
        {
            Log.Info($"SDK_DownLoadCallbackEvent====={success}");
            if (success)
            {
                // The settings in memory would otherwise be written over the downloaded ones when the game closes.
                CommonService.LoadSetting();
                AudioManager.Instance.ApplyStoredVolumes();
            }
            // The cover is lowered on success and failure alike; left up, it would keep the
            // buttons blocked.
            View.MaskImg.Active = false;
            // A failed download for which the platform gives a refusal passes that value into its
            // own message; other failures get the general one.
            if (!success && platform.sdk is PlatformSdk { DownloadRefused: { } refused })
                Events.Notify("Cloud_DownloadRefused", refused);
            else
                Events.Notify(success ? "Cloud_Downloaded" : "Cloud_DownloadFailed");
        };
        platform.SDK_DownLoad(Host.Data.Path);
    }

    private void EndTransfer(string result)
    {
        View.MaskImg.Active = false;
        Events.Notify(result);
    }
}
