namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>Lets a clip call back at its beginning and at its end.</summary>
public sealed class AnimationEvent : Component
{
    public Action? AnimationBeginAction { get; set; }
    public Action? AnimationEndAction { get; set; }

    public void OpenBegin() => AnimationBeginAction?.Invoke();

    public void OpenEnd() => AnimationEndAction?.Invoke();
}
