namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>A component whose settings, and whose node's size, bear on a layout.</summary>
public abstract class LayoutComponent : Component
{
    protected override void OnEnabled() => LayoutPass.Invalidate(Node);

    protected override void OnDisabled() => LayoutPass.Invalidate(Node);

    protected internal override void OnResized() => LayoutPass.Invalidate(Node);

    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        LayoutPass.Invalidate(Node);
    }
}
