using Quenbrook.Velmarch.Engine.Entities;
using Quenbrook.Velmarch.Game.Battlefield.Components;
using Quenbrook.Velmarch.Game.Battlefield.Services;
using static Quenbrook.Velmarch.Project.Database.SkillEffectType;
using static Quenbrook.Velmarch.Project.Database.SkillTargetType;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Weighs a card in the battle as it stands, in hit points dealt or saved, from what a player can see.</summary>
internal sealed class CardJudge
{
    private const float Kill = 10;
    private const float Layer = 1.6f;
    private const float Card = 3.5f;
    private const float Energy = 7;
    private const float PartnerSkill = 5;
    private const float Unknown = 4;

    /// <summary>The battle is lost with the main role, so its hit points count for more.</summary>
    private const float MainRoleWeight = 1.4f;

    private readonly StageService _stage = VelmarchGame.Get<StageService>();
    private readonly HandCardService _deck = VelmarchGame.Get<HandCardService>();
    private readonly CalcService _calc = VelmarchGame.Get<CalcService>();

    /// <summary>The blows announced would leave the main role with less than a quarter of its hit points.</summary>
    public bool IsDesperate => Player.Hp - Unblocked(Player) < Player.MaxHp / 4;

    private Entity Player => _stage.GetPlayer() ?? throw new InvalidOperationException("The main role has fallen.");

    /// <summary>The best target for the card, and the card's worth there for each point of energy.</summary>
    public (Entity? Target, float Worth) BestPlay(RuntimeCard card)
    {
        var skill = card.OriginSkill;
        IReadOnlyList<Entity?> targets = skill.f_SkillTargetType switch
        {
            EnemySingle => _stage.OpposingSide(Player),
            OurSingle => _stage.OwnSide(Player),
            OurMatesSingle => _stage.Companions(Player),
            _ => new Entity?[] { null },
        };
        var price = Math.Max(0.4f, _deck.PriceOf(card));
        return targets
            .Select(target => (target, Worth: (WorthOf(skill, target) + WorthToPartners(skill.f_SkillType)) / price))
            .DefaultIfEmpty()
            .MaxBy(play => play.Worth);
    }

    private float WorthOf(BG_Skill skill, Entity? aimedAt)
    {
        List<Entity> reached = [];
        var worth = 0f;
        foreach (var step in skill.StepsAt(0))
        {
            reached = step.f_TargetType == Asbefore ? reached : Reach(step.f_TargetType, aimedAt);
            worth += reached.Sum(role => WorthOf(step, skill.f_SkillType, role));
        }
        return worth;
    }

    /// <summary>Near enough: a rule that picks one role by chance or by rank is taken to pick the weakest.</summary>
    private List<Entity> Reach(SkillTargetType rule, Entity? aimedAt) =>
        rule switch
        {
            EnemySingle or OurSingle or OurMatesSingle when aimedAt is not null => [aimedAt],
            Self or SkillTargetType.Player or SkillTargetType.NULL => [Player],
            OurAll => _stage.OwnSide(Player),
            EnemyAll => _stage.OpposingSide(Player),
            _ when $"{rule}".StartsWith("Enemy", StringComparison.Ordinal) => Weakest(_stage.OpposingSide(Player)),
            _ => Weakest(_stage.OwnSide(Player)),
        };

    private static List<Entity> Weakest(List<Entity> side) => [.. side.OrderBy(role => role.Hp).Take(1)];

    private float WorthOf(BG_SkillEffectGroup step, SkillType cardType, Entity role)
    {
        var amount = (step.f_ValueMin + step.f_ValueMax) / 2;
        var weight = role.IsPlayer ? MainRoleWeight : 1;
        return step.EffectType switch
        {
            SelfDamage or RealSelfDamage => IsDesperate ? -Player.MaxHp : -amount,
            ShieldDamage => WorthOfBlow(role, (int)(step.f_PercentValue * Player.Shield)),
            var type when CalcService.IsDamage(type) => role.IsEnemy
                ? WorthOfBlow(role, _calc.DamageCorrection(amount, Player, role, cardType) * Math.Max(1, step.f_Count))
                : -amount,
            Shield => 0.1f * amount
                + weight * (role.IsPlayer && IsDesperate ? 3 : 1) * Math.Min(amount, Unblocked(role)),
            Curing => weight * Math.Min(amount, role.MaxHp - role.Hp),
            Buff or Debuff => 2 + Layer * Math.Abs(amount) + (role.IsEnemy ? role.Hp / 100f : 0),
            DrawCard => _deck.cost > 1 ? Card * amount : amount,
            IncreaseCost => Energy * amount,
            Ability => 3 * Unknown,
            _ => Unknown,
        };
    }

    /// <summary>A kill also takes away the enemy's announced blows; short of one, the weaker enemy is the better mark.</summary>
    private float WorthOfBlow(Entity enemy, int damage)
    {
        var toughness = enemy.Hp + enemy.Shield;
        var threat = _stage.OwnSide(Player).Sum(role => Blows(enemy, role));
        return damage >= toughness
            ? toughness + Kill + threat
            : damage * (1 + 0.4f * threat / toughness + 2f / toughness);
    }

    /// <summary>Whether one more card of this colour would move a partner on to a stronger skill.</summary>
    private float WorthToPartners(SkillType colour) =>
        PartnerSkill
        * _stage
            .GetPartner()
            .Select(partner => partner.Attr.Role.f_SkillUp?.ElementAtOrDefault((partner.Attr.Mate?.f_Level ?? 1) - 1))
            .SelectMany(skills =>
                new[] { skills?.f_BaseSkillNeed, skills?.f_SpecialSkillNeed, skills?.f_UniqueSkillNeed }
            )
            .Count(needs =>
                !_deck.CheckCondition(needs)
                && _deck.CheckCondition(needs?.Select(need => need.Key == colour ? new(colour, need.Value - 1) : need))
            );

    private int Unblocked(Entity role) =>
        Math.Max(0, _stage.OpposingSide(role).Sum(enemy => Blows(enemy, role)) - role.Shield);

    private int Blows(Entity enemy, Entity role) =>
        (enemy.Attr.AllPredictions.GetValueOrDefault(role.Position) ?? [])
            .Where(blow => CalcService.IsDamage(blow.SkillType))
            .Sum(blow => _calc.DamageCorrection(blow.ValueRange.Y, enemy, role, SkillType.Attack) * blow.EffectCount);
}
