namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>A button whose own picture shows only under the pointer.</summary>
public sealed class AdvancedButton : Button
{
    protected override void OnCreated() => OnStateChanged(State);

    protected override void OnStateChanged(ControlState state) =>
        Node.Get<Image>().Alpha = state == ControlState.Hovered ? 1 : 0;
}
