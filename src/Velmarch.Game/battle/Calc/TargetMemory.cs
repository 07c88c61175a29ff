namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>The single targets that a role has announced: at most one on each side.</summary>
internal sealed class TargetMemory(AttrComponent caster)
{
    /// <summary>The announced target on that side, if it still lives.</summary>
    public Entity? Recall(List<Entity> side) =>
        Array.Find(
            [caster.NextSkillTarget, caster.OtherSideTarget],
            role => role is { IsAlive: true } && side.Contains(role)
        );

    public void Remember(Entity pick)
    {
        if (caster.OtherSideTarget?.IsOpponentOf(pick) == false)
            caster.OtherSideTarget = null;
        if (caster.NextSkillTarget is { IsAlive: true } first && first.IsOpponentOf(pick))
            caster.OtherSideTarget = pick;
        else
            caster.NextSkillTarget = pick;
    }

    public void Forget(Entity target)
    {
        if (caster.NextSkillTarget == target)
            caster.NextSkillTarget = null;
        if (caster.OtherSideTarget == target)
            caster.OtherSideTarget = null;
    }
}
