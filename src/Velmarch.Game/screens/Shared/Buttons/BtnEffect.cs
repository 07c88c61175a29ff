/*
 * Recolours and shifts the icon on press, and on release turns it white and shifts it back.
 */
namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Darkens and lowers the child "Icon" while its button is held.</summary>
public sealed class BtnEffect : Component, IPressHandler, IReleaseHandler
{
    public float IconLightness { get; set; } = 1;
    public Vector2 IconLower { get; set; }

    private Image Icon => Node.Get<Image>("Icon");

    public void OnPointerDown(PointerEvent e)
    {
        Icon.Color = new(IconLightness, IconLightness, IconLightness);
        // A relative shift, undone by adding the same amount, so IconLower must not change during
        // a press.
        Icon.Node.LocalPosition -= IconLower;
    }

    public void OnPointerUp(PointerEvent e)
    {
        Icon.Color = Rgba.White;
        Icon.Node.LocalPosition += IconLower;
    }
}
