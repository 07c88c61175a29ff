using R3;

namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>The phase of the round that a role is in.</summary>
public sealed class ActionStateComponent : IComponent
{
    public ReactiveProperty<TimePoints> TimePoint { get; } = new(TimePoints.WaitRound);
}
