/*
 * Both pointer handlers go through Show, which first puts the matching sprite on the node's Image
 * and then raises the matching event, so subscribers run with the new picture already in place.
 */
namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>Swaps its node's picture as the pointer comes and goes.</summary>
public sealed class BtnSpriteEffect : Component, IHoverHandler
{
    public event Action? EnterCallBack;
    public event Action? ExitCallBack;

    public Sprite? EnterSprite { get; set; }
    public Sprite? ExitSprite { get; set; }

    public void OnPointerEnter(PointerEvent e) => Show(EnterSprite, EnterCallBack);

    public void OnPointerExit(PointerEvent e) => Show(ExitSprite, ExitCallBack);

    private void Show(Sprite? sprite, Action? callback)
    {
        Node.Get<Image>().Sprite = sprite;
        callback?.Invoke();
    }
}
