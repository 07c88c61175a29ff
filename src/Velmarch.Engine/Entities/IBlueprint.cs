namespace Quenbrook.Velmarch.Engine.Entities;

/// <summary>The recipe of an entity. Systems hear of the entity only once the whole recipe has been applied.</summary>
public interface IBlueprint
{
    void Apply(Entity entity);
}
