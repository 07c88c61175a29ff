namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>What the account's talents do at the fixed moments of a battle.</summary>
public sealed class BattleTalentService(
    EventBus events,
    StageService stage,
    HandCardService deck,
    CultivateService talents,
    AchievementService achievements
) : IService
{
    public const int CardsPerRound = 5;

    private const int EliteQuest = 4;
    private const int BossQuest = 5;

    /// <summary>Whatever the talent's value.</summary>
    private const int RoundEndShield = 5;

    /// <summary>Opens the first round of a quest, and deals its hand.</summary>
    public void FirstRound(BG_Quest quest)
    {
        var cards = CardsPerRound;
        if (quest.f_QuestLevel is EliteQuest or BossQuest)
            cards += ValueOf(TalentType.Elite_ExtraDraw);
        if (quest.f_QuestLevel is BossQuest)
        {
            cards += ValueOf(TalentType.Boss_ExtraDraw);
            PrepareForBoss();
        }

        if (talents.HasTalent(TalentType.Doctor_ExtraEnergy) is not null && CommonService.Player.f_IsCampCure)
        {
            deck.IncreaseCost(1);
            CommonService.Player.f_IsCampCure = false;
        }

        if (ValueOf(TalentType.FirstRoundShield) is not 0 and var shield)
        {
            foreach (var role in stage.GetMates())
                GiveShield(role, shield);
        }
        deck.DrawCard(cards, isRoundStart: true);
    }

    public void ShieldAtRoundEnd()
    {
        if (ValueOf(TalentType.RoundEndOurPercentHpLeastShield) is not 0 and var value && MostWounded() is { } role)
            GiveShield(role, value > 0 ? RoundEndShield : value);
    }

    /// <summary>In victory and defeat alike.</summary>
    public void HealAtBattleOver()
    {
        if (ValueOf(TalentType.EndOurHpLeastHeal) is not 0 and var amount && MostWounded() is { } role)
            Heal(role, amount);
    }

    /// <summary>
    /// Heals a main role that is below half its HP, if need be beyond its maximum, and stores it at once; after a
    /// trial, which changes no HP, the heal is the battle's alone.
    /// </summary>
    public void HealAfterVictory(Entity player)
    {
        if (ValueOf(TalentType.BattleEnd_Heal) is not 0 and var amount && (float)player.Hp / player.MaxHp < 0.5f)
        {
            player.Attr.CurrentHp.Value += amount;
            if (CommonService.CurTrialEvent is null)
                CommonService.BasicData.f_CurHp = player.Attr.CurrentHp.Value;
        }
    }

    private int ValueOf(TalentType talent) => (int)talents.GetTalentEffect(talent);

    private void PrepareForBoss()
    {
        if (ValueOf(TalentType.Boss_FirstRoundHeal) is not 0 and var amount)
        {
            foreach (var role in stage.GetMates())
            {
                Heal(role, amount);
                events.Publish(new ChangeHp(role.Position, role.Hp));
            }
        }

        if (talents.HasTalent(TalentType.WarriorSkill_Replace) is not null)
            deck.IncreaseCost(ValueOf(TalentType.WarriorSkill_Replace));
    }

    private static void Heal(Entity role, int amount) => role.Hp = Math.Min(role.Hp + amount, role.MaxHp);

    private void GiveShield(Entity role, int amount)
    {
        role.Shield += amount;
        if (amount > 0)
            achievements.RecordShield(role.Shield);
        events.Publish(new RoleHitEvents(role.Position, Damage: 0, Shield: amount));
    }

    /// <summary>One of those who lack the most HP, counted in points.</summary>
    private Entity? MostWounded() =>
        stage
            .GetMates()
            .GroupBy(role => role.MaxHp - role.Hp)
            .MaxBy(equals => equals.Key)
            ?.ToList()
            .Pick(RandomType.SkillTarget);
}
