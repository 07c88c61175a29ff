namespace Quenbrook.Velmarch.Game.Main;

/// <summary>Marks the version label, which the root application fills and shows.</summary>
public sealed class GetGameVersion : Component;
