/*
 * Lists the player's deck sorted by cost or by card type, for viewing or, when the first argument
 * is Destroy, for removal. SetupModel wires the two sort buttons, and OnEnable resets both
 * directions and sorts by cost, so each opening starts alike. Either sort hands its order to Show,
 * which marks the buttons and refills the card list.
 */
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Game.Project.UI;

public sealed class SkillDetailUIView(Node root) : ViewBase(root)
{
    public Button CostSortBtn { get; } = root.Get<Button>("ScreenBarBg/CostSortBtn");

    /// <summary>Sorts by the type of card.</summary>
    public Button RaritySortBtn { get; } = root.Get<Button>("ScreenBarBg/RaritySortBtn");
    public PlayerSkills Skills { get; } = root.Get<PlayerSkills>("SkillContentBg/Skills/Viewport/Content");
    public Node TopHint { get; } = root.Get("SkillContentBg/TopHint");
}

public sealed class SkillDetailUIModel : ModelBase
{
    /// <summary>The next sort of that kind is a descending one.</summary>
    public bool isCostDesc { get; set; }
    public bool isRarityDesc { get; set; }
}

/// <summary>The whole deck as a sorted list, to look at or to remove cards from. Nothing in play opens it at present.</summary>
public sealed class SkillDetailUIViewModel(CardRemovalService removal)
    : ViewModelBase<SkillDetailUIModel, SkillDetailUIView>(ScreenName)
{
    public const string ScreenName = "SkillDetailUI";

    /// <summary>
    /// Read afresh for each sort, so a removed card is missing from the next list. Deck entries
    /// without a skill are dropped.
    /// </summary>
    private static IEnumerable<BG_Skill> Deck =>
        CommonService.GetPlayerSkillCards().Select(card => card.f_Skill).OfType<BG_Skill>();

    private bool IsRemoval => Arg<SkillUIType>(0) == SkillUIType.Destroy;

    public void BottomHint() => View.Skills.BottomHintAnimate();

    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.CostSortBtn, SortByCost);
        WhileAlive.OnClick(View.RaritySortBtn, SortByRarity);
    }

    protected override void OnEnable()
    {
        View.TopHint.Active = IsRemoval;
        if (IsRemoval)
            UI.GreetInCamp(CampType.Tutor, "Drillmaster_forgetfinished");
        // Must come before SortByCost, which reads its flag and then flips it: false here gives an
        // ascending list, and the next click on cost a descending one.
        Model.isCostDesc = Model.isRarityDesc = false;
        SortByCost();
        Events.Command(StatusEvent.ShowBackBtn);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        View.Skills.CloseDetail();
    }

    private void SortByCost()
    {
        // Cards of equal cost are ordered by type, ascending in both directions.
        Show(
            Sorted(card => card.f_costs, Model.isCostDesc).ThenBy(card => card.f_SkillType),
            View.CostSortBtn,
            Model.isCostDesc
        );
        // Sorted has already chosen its direction by now, so flipping the flag cannot alter the
        // list just shown.
        Model.isCostDesc = !Model.isCostDesc;
    }

    private void SortByRarity()
    {
        Show(Sorted(card => card.f_SkillType, Model.isRarityDesc), View.RaritySortBtn, Model.isRarityDesc);
        Model.isRarityDesc = !Model.isRarityDesc;
    }

    private static IOrderedEnumerable<BG_Skill> Sorted<TKey>(Func<BG_Skill, TKey> key, bool isDescending) =>
        isDescending ? Deck.OrderByDescending(key) : Deck.OrderBy(key);

    private void Show(IEnumerable<BG_Skill> cards, Button sortedBy, bool isDescending)
    {
        // Ascending turns the arrow by 180 and descending by 0, so on opening the cost arrow
        // stands at 180.
        sortedBy.Node.Get("Arrow").Tilt = new(isDescending ? 0 : 180, 0);
        foreach (var button in (Button[])[View.CostSortBtn, View.RaritySortBtn])
            button.Node.Get<Image>().Sprite = CardArt.Named(
                button == sortedBy ? "Newskill_btn_order_h" : "Newskill_btn_order_n"
            );
        View.Skills.SetupData(cards, IsRemoval ? removal : null);
    }
}
