namespace Quenbrook.Velmarch.Engine.Entities;

/// <summary>Data that an entity carries. An entity holds at most one component of each exact class.</summary>
public interface IComponent;
