/*
 * Shows a set of cards through a pool of entries and opens the clicked one in DetailPanel.
 * SetupData fills the pool and ties each entry to the removal service it was given. With a
 * service, the panel also gets a button with a price, whose click removes the card and refreshes
 * the count.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>A list of the deck's cards, each of which a click shows large, and perhaps offers to remove.</summary>
public sealed class PlayerSkills : Component
{
    private const float HintSeconds = 1;
    private const float HintFadeSeconds = 0.5f;

    public required ShowDetail DetailPanel { get; set; }
    public required CanvasGroup BottomHint { get; set; }
    public required Text SkillNumber { get; set; }

    private ReusedItems<SetCardData> SkillContentPool => field ??= new(Node, UIConst.NewCardPrefabConst.NewCard);

    /// <param name="removal">Null when the cards are only to be looked at.</param>
    public void SetupData(IEnumerable<BG_Skill> cards, CardRemovalService? removal)
    {
        SkillContentPool.Fill(
            cards,
            (entry, card) =>
            {
                entry.SetData(NewCardType.SkillCard, card);
                entry.Node.Scale = new(SetCardData.RestingScale);
                entry.Node.Get<CardEvents>().OnClick = () => ShowDetail(entry, removal);
            }
        );
        ShowNumber();
    }

    public void CloseDetail() => DetailPanel.ResetData();

    public void BottomHintAnimate()
    {
        // An earlier fade left running would work against the new one and could hide the hint
        // early.
        BottomHint.KillTweens();
        (BottomHint.Node.Active, BottomHint.Alpha) = (true, 1);
        BottomHint
            .TweenAlpha(0, HintFadeSeconds)
            .WithDelay(HintSeconds)
            .OnComplete(() => BottomHint.Node.Active = false);
    }

    protected override void OnCreated() => DetailPanel.SetCloseClick();

    private void ShowNumber() => SkillNumber.Value = $"{CommonService.GetPlayerSkillCards().Count}";

    private void ShowDetail(SetCardData entry, CardRemovalService? removal)
    {
        if (removal is null)
        {
            DetailPanel.SetDetailInfo(entry.Node, NewCardType.SkillCard);
            return;
        }

        DetailPanel.OnButtonClick = _ =>
        {
            // Remove returns true only once the card has left the deck, so a refused removal
            // leaves the entry visible.
            entry.Node.Active = !removal.Remove(entry.Skill);
            ShowNumber();
        };
        // The price is read at each click on a card, so one opened after a removal shows the
        // raised price.
        DetailPanel.SetDetailInfo(
            entry.Node,
            NewCardType.SkillCard,
            new ButtonOffer(GameText.Get("SkillList_Remove"), removal.Price)
        );
    }
}
