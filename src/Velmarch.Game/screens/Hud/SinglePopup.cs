namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>Keeps at most one of the HUD's pop-ups open.</summary>
public sealed class SinglePopup
{
    private Node? _open;

    /// <summary>Opens it in place of the open one, or closes it if it is that one. True if it is now open.</summary>
    public bool Toggle(Node popup)
    {
        var opens = popup != _open || !popup.Active;
        Close();
        popup.Active = opens;
        _open = opens ? popup : null;
        return opens;
    }

    public void Close()
    {
        _open?.Active = false;
        _open = null;
    }
}
