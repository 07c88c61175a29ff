/*
 * Runs one save screen in three guises: loading at the title, saving a story run and saving a free
 * run. The number passed on opening selects the guise, and with it the mode listed, the texts and
 * what a click on a slot does. Saving and deleting write through SaveLoadService and then repaint
 * the list; a successful load hands over to RunEntry, which enters the world.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>The ten slots of a mode: loaded from the title, and saved, overwritten or deleted from the in-game menu.</summary>
public sealed class SaveUIViewModel(SaveLoadService saves, RunEntry entry)
    : ViewModelBase<SaveUIModel, SaveUIView>(UIConst.UIName.SaveUI)
{
    /// <summary>
    /// The two saving guises fix the mode; loading follows the mode chosen at the title.
    /// </summary>
    private GameModel ListedMode =>
        Model.ShowUIType switch
        {
            SaveUIModel.SavingStory => GameModel.Normal,
            SaveUIModel.SavingFree => GameModel.Freedom,
            _ => saves.TitleMode,
        };

    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.ExitBtn, Close);
        // Both lists are bound once, though only one is shown at a time, so switching lists needs
        // no rebinding.
        foreach (var slot in View.SaveDates1.Concat(View.SaveDates2))
        {
            // No guard for loading is needed here, because Show makes this button unclickable when
            // writing is not allowed.
            WhileAlive.OnClick(slot.NoSaveBtn, () => SaveGame(slot));
            WhileAlive.OnClick(slot.HaveSaveBtn, () => UseFilled(slot));
            WhileAlive.OnClick(slot.DeleteBtn, () => Ask("Archiving2", () => DeleteSaveGame(slot)));
        }
    }

    protected override void OnEnable()
    {
        // Must come first: IsLoading and ListedMode both derive from it, and everything below
        // reads them.
        Model.ShowUIType = Arg<int>(0);
        View.ImgBg.Active = !Model.IsLoading;
        View.Heading.Value = Localizer.Get("Saves", Model.IsLoading ? "Load" : "Save");
        View.NoticText.Value = GameText.Get(Model.IsLoading ? "SaveTips2" : "SaveTips1");
        RefreshView();
    }

    private void RefreshView()
    {
        var summaries = saves.GetSummaries(ListedMode);
        // Summaries are looked up by slot index, not by position in the list.
        foreach (var slot in View.ShowList(ListedMode))
            slot.Show(summaries[slot.Index], canWrite: !Model.IsLoading, Pool);
    }

    private void Close()
    {
        if (Model.IsLoading)
            UI.HideUI();
        else
            UI.RemovePermanentTopUI(UIName);
    }

    /// <summary>
    /// A filled slot loads at once at the title, but in a run it asks before being overwritten.
    /// </summary>
    private void UseFilled(SaveDate slot)
    {
        if (Model.IsLoading)
            LoadGame(slot);
        else
            Ask("Archiving3", () => SaveGame(slot));
    }

    private void Ask(string question, Action confirmed) => View.ConfirmInfo.Ask(GameText.Get(question), confirmed);

    private void SaveGame(SaveDate slot)
    {
        saves.SaveToSlot(slot.Index);
        RefreshView();
    }

    private void DeleteSaveGame(SaveDate slot)
    {
        saves.DeleteSlot(slot.Mode, slot.Index);
        RefreshView();
    }

    private void LoadGame(SaveDate slot)
    {
        var isFree = slot.Mode == GameModel.Freedom;
        // Each mode has its own loader. If it returns false, the list is read again and the screen
        // stays open.
        if (!(isFree ? saves.LoadFreeMode(slot.Index, first: false) : saves.Load(slot.Index, first: false)))
        {
            RefreshView();
            return;
        }

        entry.ClickContinue();
        // Only free mode does this: once the run is readied, the loaded state is also written to
        // the auto slot.
        if (isFree)
            saves.Save(SaveFamily.AutoSlot);
    }
}
