namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>Shows a hidden node when a key is pressed.</summary>
public sealed class ShowOnKey : Component
{
    public Key Key { get; set; }
    public required Node Target { get; set; }

    protected override void OnUpdate() => Target.Active |= Keyboard.WentDown(Key);
}
