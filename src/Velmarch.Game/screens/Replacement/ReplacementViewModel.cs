namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>The widgets that every replacement dialog has.</summary>
public abstract class ReplacementView(Node root) : ViewBase(root)
{
    public Button ReplaceButton { get; } = root.Get<Button>("ReplaceBtn");

    /// <summary>Passes the newcomer over.</summary>
    public Button BackButton { get; } = root.Get<Button>("BackBtn");
    public CommMessage ConfirmInfo { get; } = root.Get<CommMessage>("Confirm");
}

/// <summary>A dialog that has no room for something gained, and asks once whether to swap it in or pass it over.</summary>
public abstract class ReplacementViewModel<TModel, TView>(string uiName) : ViewModelBase<TModel, TView>(uiName)
    where TModel : ModelBase, new()
    where TView : ReplacementView
{
    public required SaveLoadService Saves { protected get; init; }

    /// <summary>The question that asks the player to be sure.</summary>
    protected abstract string Question(bool isReplace);

    protected abstract void Settle(bool isReplace);

    /// <summary>Tells whoever waits for the dialog.</summary>
    protected virtual void Announce() =>
        Events.Publish(new AwardTimePointEvent { awardTimePoint = AwardTimePoint.ReplaceEnd });

    /// <summary>Removes the screen, so that its next opening starts afresh.</summary>
    protected virtual void Close()
    {
        UI.SetAfterHideCallBack(UIName, () => UI.RemoveUI(UI.GetUI(UIName)));
        UI.HideUI();
    }

    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.ReplaceButton, () => Ask(isReplace: true));
        WhileAlive.OnClick(View.BackButton, () => Ask(isReplace: false));
    }

    protected override void OnEnable() => Events.Command(StatusEvent.Update, StatusEvent.HideBackBtn);

    private void Ask(bool isReplace) => View.ConfirmInfo.Ask(Question(isReplace), () => ReplaceConfirmClick(isReplace));

    private void ReplaceConfirmClick(bool isReplace)
    {
        View.ReplaceButton.Interactable = View.BackButton.Interactable = false;
        Settle(isReplace);
        Announce();
        Saves.Save(SaveFamily.AutoSlot);
        Events.Command(StatusEvent.Update);
        Close();
    }
}
