namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Draws its node in front of every role and effect of the field.</summary>
public sealed class LayerOrder : Component
{
    private const int AboveEffects = 101;

    protected override void OnStart() => Node.Get<Drawable>().SortingOrder = AboveEffects;
}
