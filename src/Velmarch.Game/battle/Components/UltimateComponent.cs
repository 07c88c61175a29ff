namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>The main role's ultimate and the rage that it costs.</summary>
public sealed record UltimateComponent(BG_UltimateSkill? ID, float Rage) : IComponent;
