namespace Quenbrook.Velmarch.Game.Battlefield.Services;

// Partners hold no cards: the types that the player plays in a round decide which of their three skills they use.
public sealed partial class HandCardService
{
    private static readonly SkillType[] Colours = [SkillType.Attack, SkillType.Sup, SkillType.Skill, SkillType.Prop];

    /// <summary>The partners take note of new points only when the next card has been played.</summary>
    public void AddPoints(SkillType type, int points) =>
        OneRoundCardCount[type] = OneRoundCardCount.GetValueOrDefault(type) + points;

    public void ClearRoundCardNumber() => OneRoundCardCount.Clear();

    /// <summary>One point of each colour, with immediate effect.</summary>
    public void SkillUp()
    {
        foreach (var colour in Colours)
            AddPoints(colour, 1);
        UpdateMateAi();
        _events.Publish(new UpdateAllPrediction(_stage.GetPlayer()));
    }

    /// <summary>Whether this round's points meet a skill's needs.</summary>
    public bool CheckCondition(IEnumerable<KeyValuePair<SkillType, int>>? needs) =>
        (needs ?? []).All(need => OneRoundCardCount.GetValueOrDefault(need.Key) >= need.Value);

    /// <summary>The strongest skill whose needs are met. An ally, who has no level, uses those of level 1.</summary>
    public BG_Skill? GetMateSkill(Entity role) =>
        role.Attr.Role.f_SkillUp?.ElementAtOrDefault((role.Attr.Mate?.f_Level ?? 1) - 1) switch
        {
            null => null,
            var skills when CheckCondition(skills.f_UniqueSkillNeed) => skills.f_UniqueSkill,
            var skills when CheckCondition(skills.f_SpecialSkillNeed) => skills.f_SpecialSkill,
            var skills when CheckCondition(skills.f_BaseSkillNeed) => skills.f_BaseSkill,
            _ => null,
        };

    public void UpdateMateAi()
    {
        foreach (var partner in _stage.GetPartner().Where(partner => partner.IsOnField))
        {
            var skill = GetMateSkill(partner);
            if (skill != partner.Attr.CurSkill)
            {
                partner.Attr.NextSkill = partner.Attr.CurSkill = skill;
                partner.Attr.ForgetTargets();
                _events.Publish(new RoleRerollAi(partner));
            }

            _events.Publish(new ChangeMateSkill(partner));
        }
    }
}
