namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The button over someone who stands in the camp, which lights up under the pointer.</summary>
public sealed class CampRoleData : Component, IHoverHandler
{
    public required Button RoleButton { get; set; }
    public required Node ArrowLight { get; set; }
    public required Node ArrowLightBg { get; set; }
    public required Text RoleName { get; set; }

    /// <summary>Says what is on offer.</summary>
    public Node? Detail { get; set; }

    public bool IsLockLight { get; private set; }

    /// <summary>The glow behind the figure, in the camp's scenery.</summary>
    public Node? BkLight { get; private set; }

    public void ActivePointerEvent(Node bkLight) => (RoleButton.Interactable, BkLight) = (true, bkLight);

    /// <summary>Keeps the highlight on when the pointer leaves, or puts it out.</summary>
    public void SetLockLight(bool isLock)
    {
        IsLockLight = ArrowLight.Active = ArrowLightBg.Active = isLock;
        BkLight?.Active = false;
    }

    public void OnPointerEnter(PointerEvent e) => Light(true);

    public void OnPointerExit(PointerEvent e)
    {
        if (!IsLockLight)
            Light(false);
    }

    protected override void OnDisabled() => Light(false);

    private void Light(bool isOn)
    {
        ArrowLight.Active = ArrowLightBg.Active = isOn;
        Detail?.Active = isOn;
        BkLight?.Active = isOn;
    }
}
