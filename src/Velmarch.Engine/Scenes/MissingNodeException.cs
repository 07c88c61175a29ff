namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>Code asked for a node or a component that the layout lacks.</summary>
public sealed class MissingNodeException(string message) : Exception(message);
