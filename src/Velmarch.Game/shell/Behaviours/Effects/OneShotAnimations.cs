namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>Each time its node is shown, starts the state that is named like its animator's set of states.</summary>
public sealed class AnimationReset : Component
{
    protected override void OnEnabled()
    {
        if (Node.Get<StateAnimator>() is { States.Name: var state } animator)
            animator.Play(state);
    }
}

/// <summary>Removes the entity whose view its node is, when the state named like the animator's set has ended.</summary>
public sealed class AnimationSelfDestroy : Component
{
    protected override void OnUpdate()
    {
        var animator = Node.Get<StateAnimator>();
        if (animator.NormalizedTime >= 1 && animator.StateName == animator.States?.Name)
            Node.Find<EntityView>()?.Entity?.Destroy();
    }
}
