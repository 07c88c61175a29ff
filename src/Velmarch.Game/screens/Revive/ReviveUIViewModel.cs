/*
 * Lists the band's NPC mates whose HP is 0 and sells their revival through a detail panel.
 * LoadRoles rebuilds the cards, the dialog's width and the price, both on opening and after a
 * revival. A click on a card goes to ShowDetail, and the panel's button comes back to Revive
 * through the handler that SetupModel sets. Purse and price are kept in CommonService.BasicData
 * rather than in the screen, so a raised price outlasts the screen.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

public sealed class ReviveUIView(Node root) : ViewBase(root)
{
    public ReusedItems<SetCardData> Cards { get; } =
        new(root.Get("RoleList/Viewport/Content"), UIConst.NewCardPrefabConst.NewCard);

    /// <summary>What the next revival costs; shown while somebody has fallen.</summary>
    public Node Cost { get; } = root.Get("RoleList/Cost");
    public Text Price { get; } = root.Get<Text>("RoleList/Cost/Price/Text");

    /// <summary>The price's colour while the purse can pay it.</summary>
    public Rgba PlainPrice { get; } = root.Get<Text>("RoleList/Cost/Price/Text").Color;

    /// <summary>Shown when nobody has fallen.</summary>
    public Node Empty { get; } = root.Get("Empty");
    public ShowDetail DetailPanel { get; } = root.Get<ShowDetail>("DetailPanel");

    private Node Dialog { get; } = root.Get("Panel");
    private Node List { get; } = root.Get("RoleList");
    private Node Hint { get; } = root.Get("Hint");

    /// <summary>Narrows the dialog to the cards that it shows, down to the width of its title; the prompt above
    /// them wraps to fit.</summary>
    public void FitTo(int cards)
    {
        const float Card = 316;
        const float Margin = 200;
        const float Narrowest = 640;
        // One card asks for 516 and gets the least width, 640; two get 832 and three 1148; four
        // would need 1464 and are held at 1400.
        var width = Math.Clamp(cards * Card + Margin, Narrowest, 1400);
        Dialog.Size = Dialog.Size with { X = width };
        List.Size = List.Size with { X = width - 100 };
        Hint.Size = Hint.Size with { X = width - 160 };
    }
}

/// <summary>Brings the story's fallen companions back, for a price that rises each time. Nothing opens it yet.</summary>
public sealed class ReviveUIViewModel() : ViewModelBase<ReviveUIView>(UIConst.UIName.ReviveUI)
{
    protected override void SetupModel()
    {
        View.DetailPanel.SetCloseClick();
        View.DetailPanel.OnButtonClick = Revive;
    }

    protected override void OnEnable()
    {
        UI.BidFarewellInCamp();
        LoadRoles();
        Events.Command(StatusEvent.ShowBackBtn);
    }

    protected override void OnDisable()
    {
        View.DetailPanel.ResetData();
        base.OnDisable();
    }

    private void LoadRoles()
    {
        View.Cards.Fill(
            Formation.Band.Where(mate => mate is { f_MatesType: MatesType.NPC, f_CurHP: 0 }),
            (card, mate) =>
            {
                card.SetData(NewCardType.RoleCard, mate);
                card.Node.Get<CardEvents>().OnClick = () => ShowDetail(card.Node);
            }
        );
        // Needs the cards filled first, since the width and the choice between list and empty
        // notice follow from the number in use.
        View.FitTo(View.Cards.InUse.Count);
        View.Empty.Active = View.Cards.InUse.Count == 0;
        View.Cost.Active = !View.Empty.Active;
        var run = CommonService.BasicData;
        (View.Price.Value, View.Price.Color) = (
            $"{run.f_RescueCost}",
            PriceColour.Of(run.f_Money >= run.f_RescueCost, View.PlainPrice)
        );
    }

    private void ShowDetail(Node card) =>
        View.DetailPanel.SetDetailInfo(
            card,
            NewCardType.RoleCard,
            new ButtonOffer(GameText.Get("Revive_Action"), CommonService.BasicData.f_RescueCost)
        );

    private void Revive(Node card)
    {
        var (run, doctor) = (CommonService.BasicData, BG_Doctor.GetEntity(0));
        // Checks the purse again at the click, and leaves before anything is changed if the card
        // has no mate or the price can't be paid.
        if (card.Get<SetCardData>().Mate is not { } mate || run.f_Money < run.f_RescueCost)
            return;

        // The price is paid before it is raised, so the increase falls on the next revival.
        run.f_Money -= run.f_RescueCost;
        run.f_RescueCost += doctor.f_RescueCostAdd;
        // The cast drops the fraction, so 27.5 gives 27 HP. An HP above 0 is what takes the mate
        // off the list when LoadRoles filters again.
        mate.f_CurHP = (int)(doctor.f_RescueAdd * mate.f_MaxHp);
        Events.Command(StatusEvent.Update);
        LoadRoles();
    }
}
