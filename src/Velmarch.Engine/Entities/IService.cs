namespace Quenbrook.Velmarch.Engine.Entities;

/// <summary>Marks a class that its scene's application makes once and hands to whoever asks for it.</summary>
public interface IService;
