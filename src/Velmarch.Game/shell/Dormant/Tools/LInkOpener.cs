namespace Quenbrook.Velmarch.Game.Framework.Dormant;

/// <summary>Logs which link of its text the pointer has entered on.</summary>
public sealed class LInkOpener : Component, IHoverHandler
{
    public void OnPointerEnter(PointerEvent e)
    {
        if (Node.Get<Text>().LinkAt(e.Position) is { } index)
            Log.Info($"{index}");
    }

    void IHoverHandler.OnPointerExit(PointerEvent e) { }
}
