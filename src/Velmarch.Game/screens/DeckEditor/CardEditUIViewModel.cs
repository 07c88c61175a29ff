using Quenbrook.Velmarch.Game.World.Events;

namespace Quenbrook.Velmarch.Game.Project.UI;

public sealed class CardEditUIModel : ModelBase
{
    public CardGroupInfo curGroupInfo { get; set; } = new(0, []);
}

/// <summary>Sorts the run's cards into named groups, one of which is taken into battle.</summary>
public sealed partial class CardEditUIViewModel(SaveLoadService saves, ItemService items)
    : ViewModelBase<CardEditUIModel, CardEditUIView>(UIConst.UIName.CardEditUI)
{
    private const float LeftOutBrightness = 0.5f;

    private static int Limit => CommonService.GetPlayerLimitCard();

    private CardGroupInfo Edited => Model.curGroupInfo;

    /// <summary>There are cards enough to fill a group at all.</summary>
    private bool CanFillGroup => items.GetCardCountOffConsume(CommonService.BasicData) >= Limit;

    protected override void SetupModel()
    {
        var panel = View.CardGroupInfo;
        WhileAlive.OnClick(panel.GroupSaveBtn, SaveCardGroupBtn);
        WhileAlive.OnClick(panel.ConsumeBtn, () => Edit(Edited.ShowingConsumables()));
        WhileAlive.OnClick(panel.UnConsumeBtn, UpdateCardGroupsView);
        panel.DetailBt.OnChoosed = panel.DetailBt.OnEnter = () => panel.Detail.Active = true;
        panel.DetailBt.OnCanceled = panel.DetailBt.OnExit = () => panel.Detail.Active = false;
        WireGroups();
    }

    protected override void SetupEvents()
    {
        base.SetupEvents();
        // The cards and the decks' names are written as they are drawn, and a language chosen meanwhile draws them again.
        WhileShown.On<LanguageChangeEvent>(Draw);
    }

    protected override void OnEnable()
    {
        View.InputMessage.Node.Active = false;
        Events.Command(StatusEvent.Update, StatusEvent.ShowBackBtn);
        ReserveCards();
        SelectCardGroup(Groups.f_ActiveIndex);
    }

    /// <summary>
    /// Reserves the face of every card of the run, with the glow of a card pressed, at the size that the panel shows
    /// cards at, so that a group chosen later, or the one-use cards, show whole from their first frame.
    /// </summary>
    private void ReserveCards()
    {
        if (View.View.Find<PictureSet>() is not { } set)
            return;
        var scale = View.Cards.Parent.ScreenScale() * SetCardData.RestingScale;
        var cards = CommonService.GetPlayerSkillCards().Select(owned => owned.f_Skill).OfType<BG_Skill>();
        SetupSkillData.ReserveFaces(set, cards, scale);
    }

    /// <summary>Goes back to what is stored, dropping any clicks since.</summary>
    private void UpdateCardGroupsView() => SelectCardGroup(Edited.groupIndex);

    private void SelectCardGroup(int index) => Edit(CardGroupInfo.Of(index));

    private void Edit(CardGroupInfo group)
    {
        Model.curGroupInfo = group;
        Draw();
        View.Scroll.ScrollToTop();
    }

    /// <summary>Draws the group being edited as it stands, its cards chosen or not, where the cards are scrolled to.</summary>
    private void Draw()
    {
        var group = Edited;
        View.Keywords.Hide();
        View.Cards.Fill(group.CardViews, ShowCard);
        View.Hint.Active = !group.IsShowConsume;
        View.NoCards.Active = group.CardViews.Count == 0;
        View.FitCards(group.CardViews.Count);
        InitCardGroups();
        UpdateGroupPanelView();
    }

    private void ShowCard(SetupSkillData card, CardView entry)
    {
        card.Node.Scale = new(SetCardData.RestingScale);
        card.SetCardSkillData(entry);
        Shade(card);
        card.SkillButton.Clicked.RemoveAllListeners();
        card.SkillButton.Clicked.AddListener(() => SelectSkillData(card, entry));

        var pointer = card.Board.Node.Get<BtnPointerUltity>();
        pointer.OnChoosed = pointer.OnEnter = () =>
        {
            card.OnEnter();
            View.Keywords.Show(card);
        };
        pointer.OnCanceled = pointer.OnExit = () =>
        {
            card.OnExit();
            View.Keywords.Hide();
        };
    }

    private void Shade(SetupSkillData card) =>
        card.Node.GetOrAdd<CanvasGroup>().Brightness =
            card.GetOutLineActive() || Edited.IsShowConsume ? 1 : LeftOutBrightness;

    private void SelectSkillData(SetupSkillData card, CardView entry)
    {
        if (Edited.IsShowConsume || CommonService.GetPlayerSkillCards().Count < Limit)
            return;
        card.SetOutLineActive(!entry.isActive);
        Shade(card);
        UpdateGroupPanelView();
    }

    private void UpdateGroupPanelView()
    {
        View.GroupName.Value = NameOf(Edited.groupIndex);
        View.CardGroupInfo.GroupSaveBtn.Node.Active = CanFillGroup;
        View.CardGroupInfo.Show(Edited, CardGroupInfo.Consumables.Count);
    }

    private void SaveCardGroupBtn()
    {
        if (Edited.groupIndex == Groups.f_ActiveIndex && Edited.curCount < Limit)
        {
            Events.Toast("CardGroup_CardLimitError1");
            return;
        }

        Edited.Store();
        var isWritten = saves.Save(SaveFamily.AutoSlot);
        AudioManager.Instance.PlaySound("CardShuffle");
        UpdateCardGroupsView();
        // A save that the disk refused is told by the saves, and the group is not said saved.
        if (isWritten || saves.StoryHoldsSavesNow)
            View.CardGroupInfo.ShowSaved(isWritten);
    }
}
