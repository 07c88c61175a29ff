namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>A purpose with a random stream of its own, so that what one draws never shifts another.</summary>
public enum RandomType
{
    Task,
    TaskAcquisitionGold,
    TaskAcquisitionDice,
    TaskAcquisitionSkill,
    TaskAcquisitionRelic,
    Events,
    EventsAcquisitionGold,
    EventsAcquisitionDice,
    EventsAcquisitionSkill,
    EventsAcquisitionRelic,
    StoreWeight,
    StoreDice,
    StoreSkill,
    StoreRelic,
    StoreDiscount,
    Tavern,
    Campsite,
    SkillTarget,
    SkillNumber,
    Skill,
    Dice,
    AiSkill,
    AiTarget,
    Talent,
    Ultimate,
    RelicBattle,
    StoryAward,

    /// <summary>The number of streams; not a stream.</summary>
    Count,
}
