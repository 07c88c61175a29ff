namespace Quenbrook.Velmarch.Game.Project.Events;

/// <summary>The player gains a relic.</summary>
public sealed class GetHolyRelicEvent(BG_HolyRelic bG_HolyRelic)
{
    public BG_HolyRelic bG_HolyRelic = bG_HolyRelic;
}

/// <summary>A moment has been reached at which relics may act.</summary>
public sealed class HolyRelicTimeEvent(Entity? Role, TimePoints TimePoint)
{
    /// <summary>None for moments outside a battle.</summary>
    public Entity? Role = Role;
    public TimePoints TimePoint = TimePoint;
}

/// <summary>A moment has been reached at which combos may act.</summary>
public sealed class ComboTimeEvent(Entity? Role, TimePoints TimePoint)
{
    public Entity? Role = Role;
    public TimePoints TimePoint = TimePoint;
}

/// <summary>A card is being aimed at a role.</summary>
public sealed class SkillChooseRole
{
    public BG_Skill? skill;
    public Entity? role;
}
