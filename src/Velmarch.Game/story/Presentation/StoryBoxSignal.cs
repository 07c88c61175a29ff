namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Tells when the dialogue box comes up and when it goes, however it is shown or hidden.</summary>
public sealed class StoryBoxSignal : Component
{
    public event Action<bool>? Shown;

    public bool IsShown => Node.ActiveInHierarchy;

    protected override void OnEnabled() => Shown?.Invoke(true);

    protected override void OnDisabled() => Shown?.Invoke(false);
}
