/*
 * Lists the spare cards that can be advanced, collects up to three picks of one skill and trades
 * them for the advanced form. Each opening and each filter change runs ShowCards, which refills
 * the list and drops the picks. A click on a card goes to Pick, and ShowPicks then redraws the
 * slots, the result and the confirm button from onClickCards, the one record of what is picked.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The tutor's screen, on which the player picks three copies of a card to advance.</summary>
public sealed class CampTutorViewModel(ItemService items, AchievementService achievements, SaveLoadService saves)
    : ViewModelBase<CampTutorView>(UIConst.UIName.CampTutorUI)
{
    private readonly CardAdvancement _advancement = new(items, achievements);
    private readonly LatestFill _cardClicks = new();

    /// <summary>The cards of the list that are picked.</summary>
    private readonly List<SetupSkillData> onClickCards = [];

    /// <summary>
    /// Every pick has the same skill, so the first one speaks for all; null means nothing is
    /// picked.
    /// </summary>
    private BG_Skill? Picked => onClickCards.FirstOrDefault()?.skill;

    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.BtnReturn, () => UI.RemovePermanentTopUI(UIName));
        WhileAlive.OnClick(View.sure, OnClickSureBtn);
    }

    protected override void OnEnable()
    {
        // Set before the handlers are attached, so that resetting the filter doesn't fill the list
        // an extra time.
        View.Filters[0].Toggle.IsOn = true;
        foreach (var (toggle, _) in View.Filters)
            WhileShown.OnChange(toggle.Changed, _ => ShowCards());
        ReserveCards();
        ShowCards();
    }

    /// <summary>
    /// Reserves the face of every card that may be advanced, which the list lays beyond its view until scrolled or
    /// filtered to, and of each one's advanced form, which the anvil's slot shows once three copies are picked.
    /// </summary>
    private void ReserveCards()
    {
        if (View.View.Find<PictureSet>() is not { } set)
            return;
        var candidates = CardAdvancement.Candidates();
        SetupSkillData.ReserveFaces(set, candidates, View.Cards.Parent.ScreenScale());
        SetupSkillData.ReserveFaces(
            set,
            candidates.Select(CardAdvancement.AdvancedFormOf).OfType<BG_Skill>(),
            View.endSkillData.Node.ScreenScale()
        );
    }

    private void ShowCards()
    {
        // With no toggle on, Find returns a default pair whose type is null, and the list shows
        // every type.
        var type = Array.Find(View.Filters, filter => filter.Toggle.IsOn).Type;
        // Card objects are reused from fill to fill, so their click handlers belong to one fill
        // and are begun anew with each.
        var clicks = _cardClicks.Begin(WhileShown);
        View.Cards.Fill(
            CardAdvancement.Candidates().Where(skill => type is null || skill.f_SkillType == type),
            (card, skill) =>
            {
                card.SetData(skill);
                card.SetOutLineActive(false);
                clicks.OnClick(card.SkillButton, () => Pick(card));
            }
        );
        View.Empty.Active = View.Cards.InUse.Count == 0;
        // A reused card may now show another skill, so picks from the earlier fill no longer hold.
        onClickCards.Clear();
        ShowPicks();
    }

    private void Pick(SetupSkillData card)
    {
        // Once the last pick is taken back, Picked is null and a card of any skill may start a new
        // set.
        if (Picked is not null && card.skill != Picked)
        {
            Events.Toast("Advanced_Tips");
            return;
        }

        // Remove succeeds when the card was already picked, which makes a second click take it
        // back. With three picked, a click on a fourth copy neither removes nor adds, and its
        // outline stays off.
        if (!onClickCards.Remove(card) && onClickCards.Count < CardAdvancement.CopiesNeeded)
            onClickCards.Add(card);
        card.SetOutLineActive(onClickCards.Contains(card));
        ShowPicks();
    }

    private void ShowPicks()
    {
        // Two picks fill slots 0 and 1 and hide slot 2; the advanced form already shows from the
        // first pick.
        foreach (var (index, slot) in View.Slots.Index())
            Show(slot, index < onClickCards.Count ? Picked : null);
        Show(View.endSkillData, CardAdvancement.AdvancedFormOf(Picked));
        View.sure.Interactable = onClickCards.Count == CardAdvancement.CopiesNeeded;

        static void Show(SetupSkillData face, BG_Skill? skill)
        {
            face.Node.Active = skill is not null;
            if (skill is not null)
                face.SetData(skill);
        }
    }

    private void OnClickSureBtn()
    {
        if (Picked is not { } skill || CardAdvancement.AdvancedFormOf(skill) is not { } advanced)
            return;

        _advancement.Advance(skill, advanced);
        Events.Announce("Language_76", advanced.f_SkillName.Or(""));
        AudioManager.Instance.PlaySound("Anvil");
        View.Sparks.PlayParticles();
        // Refilling removes the spent copies from the list and clears the picks, which disables
        // the confirm button again.
        ShowCards();
        saves.Save(1);
    }
}
