/*
 * Reacts to the player's card on the field by marking the roles it may be aimed at and previewing
 * its effect. Picking a card up clears earlier previews; UpdateSelectEvent then either offers
 * single targets or, for other target rules, predicts at once without a target. Once a role is
 * aimed at, PreviewOnRole predicts again for that role alone. The predictions are kept on the
 * player's Attr until the next prediction or the end of the skill clears them.
 */
using static Quenbrook.Velmarch.Project.Database.SkillTargetType;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// The field while the player holds a card: whom it may be aimed at, and what it would do.
public sealed partial class RoleUIViewModel
{
    /// <summary>The rules whose targets are certain before the card is played.</summary>
    private static readonly HashSet<SkillTargetType> PreviewedRules =
    [
        OurAll,
        EnemyAll,
        OurHpLeast,
        EnemyHpLeast,
        OurPercentHpLeast,
        EnemyBack,
        EnemyFront,
        EnemyFront2,
        EnemyHpHighest,
        Ourinjured,
        OurBack,
        OurWillInjured,
        EnemyBurningAll,
        EnemyFrozenAll,
        EnemyPoisoningAll,
        EnemyBleedingAll,
        OurMaxInjuried,
    ];

    private void ListenForAiming()
    {
        WhileAlive.OnClick(View.HidePredictionBtn, CloseDescription);
        WhileAlive.On<ChooseCardEvent>(card => PickUp(card.Type));
        // A cancelled card resets only the combo points here, by passing NULL as the type.
        WhileAlive.On<CancelCardEvent>(() => LightComboPoints(SkillType.NULL));
        WhileAlive.On<UsedSkillEvents>(card => UpdateSelectEvent(card.Skill));
        WhileAlive.On<SkillChooseRole>(PreviewOnRole);
        WhileAlive.On<SkillEndEvents>(() =>
        {
            SelectBtnHide();
            Player?.Attr.ClearPredictions();
        });
    }

    private void PickUp(SkillType type)
    {
        Events.Publish<RemovePreHp>();
        CloseDescription();
        LightComboPoints(type);
    }

    private void LightComboPoints(SkillType type)
    {
        foreach (var unit in Units)
            unit.SetComboInfo(type);
    }

    private void UpdateSelectEvent(BG_Skill card)
    {
        SelectBtnHide();
        if (Player is not { } player)
            return;
        // Null means that the rule needs no single target, which differs from an empty list: that
        // still goes to Offer, to clear the earlier choices.
        IEnumerable<Entity>? choices = card.f_SkillTargetType switch
        {
            OurSingle => stageService.GetMates(),
            EnemySingle => stageService.GetEnemies(),
            OurMatesSingle => stageService.GetPartner(),
            _ => null,
        };
        if (choices is null)
            PlayerPreDisplay(player, card);
        else
            Offer([.. choices.Select(UnitOf).OfType<RoleUIUnit>()]);
    }

    private void Offer(List<RoleUIUnit> choices)
    {
        choices.ForEach(unit => unit.SelectPredict.Active = true);

        // Also when there are none, or the arrow would still snap to the choices of the card before.
        Events.Publish(
            new OptionalRoleEvents(new(choices.Select(unit => KeyValuePair.Create(unit.RoleImage, unit.self))))
        );
    }

    /// <summary>
    /// The prediction is made for every rule, but shown only for those in PreviewedRules, and only
    /// at positions that have at least one effect.
    /// </summary>
    private void PlayerPreDisplay(Entity player, BG_Skill card)
    {
        Predict(player, card, target: null);
        if (!PreviewedRules.Contains(card.f_SkillTargetType))
            return;
        foreach (var (position, _) in player.Attr.AllPredictions.Where(aimed => aimed.Value.Count > 0))
            Events.Publish(new PreDamageAndCuring(card, player, position));
    }

    private void PreviewOnRole(SkillChooseRole aim)
    {
        // Aiming at nothing, or at a removed role, returns before anything changes, so the last
        // preview stays.
        if (Player is not { } player || aim.role is not { IsRemoved: false } target)
            return;
        Predict(player, aim.skill, target);
        // Clearing before publishing leaves a preview on the newly aimed role only, not on the one
        // aimed at before.
        Events.Publish<RemovePreHp>();
        Events.Publish(new PreDamageAndCuring(aim.skill, player, target.Position));
    }

    private void Predict(Entity player, BG_Skill? card, Entity? target)
    {
        // Cleared first, so that effects of the former card or target are not left among the new
        // ones.
        player.Attr.ClearPredictions();
        calcService.SetPredictions(player, card, target, diceLevel: 0);
    }

    private void SelectBtnHide()
    {
        foreach (var unit in Units)
            unit.SelectPredict.Active = false;
    }
}
