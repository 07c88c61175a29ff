namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>Starts the looping animations of a map's scenery.</summary>
public sealed class MapDynamicEffect : Component
{
    public List<SpriteAnimator> testanimate { get; set; } = [];

    protected override void OnStart() => testanimate.ForEach(animator => animator.Play());
}
