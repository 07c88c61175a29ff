namespace Quenbrook.Velmarch.Game.Battlefield.Blueprints;

/// <summary>Builds the stage for a band and an enemy group, before any enemy stands on it.</summary>
public sealed class StageBlueprint(IReadOnlyList<Entity> mateList, RowId stageId) : IBlueprint
{
    public void Apply(Entity entity) =>
        entity.Add(
            new StageInfoComponent
            {
                StageId = stageId,
                EnemyIdList = CommonService.GetEnemyGroup(stageId)?.f_Enemy ?? [],
                MateList = [.. mateList],
                RoleList = [.. mateList],
                CurrentActionRole = mateList.FirstOrDefault(),
            }
        );
}
