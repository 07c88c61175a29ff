/*
 * Copies the run's saved rows into the components that make an entity the main role, reading them
 * when the blueprint is applied, so the entity starts from the run's values at that moment.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.Blueprints;

/// <summary>Builds the main role from the run's rows.</summary>
public sealed class PlayerInfoBlueprint : IBlueprint
{
    public void Apply(Entity entity)
    {
        var data = CommonService.BasicData;
        // Checked before any component is added, so a run without a main role fails with the
        // entity still bare.
        var role = data.f_MainRole ?? throw new InvalidOperationException("The run has no main role.");
        // The cards go into a new list, so adding or removing one in battle leaves the run's list
        // alone. Without an ultimate skill the rage value is 0.
        entity.AddRange(
            new AttrComponent
            {
                Role = role,
                basicRoleData = data.f_BasicRole,
                MaxHp = data.f_MaxHp,
                CurrentHp = new(data.f_CurHp),
                Position = data.f_Position,
                IsCanAction = true,
                isAlreadyBattle = true,
                BuffList = [.. StartingBuffs.OfDifficulty()],
            },
            new PlayerControlComponent
            {
                DicesList = CommonService.Player.f_PlayerDice ?? [],
                TakeSkillList = [.. data.f_CardSkill ?? []],
                Diamond = data.f_Diamond,
                Monney = data.f_Money,
                SpecialSkill = role.f_UltimateSkill,
                RageValue = role.f_UltimateSkill?.f_Rage ?? 0,
            },
            new ActionStateComponent(),
            new HolyRelicComponent()
        );
    }
}
