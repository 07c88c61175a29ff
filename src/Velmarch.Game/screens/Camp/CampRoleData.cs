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
        BkLight?.Active = isOn;
        if (Detail is null)
            return;
        Detail.Active = isOn;
        if (isOn && RoleName.Node.Parent is { } plate)
            Detail.PlaceBeside(plate, OfferSides, [.. OthersInView()]);
    }

    /// <summary>Level with the name first, so that the offer reads as this visitor's and not as a neighbour's above.</summary>
    private static readonly Side[] OfferSides = [Side.Right, Side.Left, Side.Above];

    /// <summary>The mark beside the visitors' buttons over the Warden's figure, which no button covers.</summary>
    private const string WardenMark = "Warden";

    /// <summary>Everyone else in the camp, each figure and name board: an offer over a neighbour's face reads as theirs.</summary>
    private IEnumerable<Node> OthersInView() =>
        (Node.Parent?.Children ?? [])
            .Where(other => other != Node && other.Active)
            .SelectMany(other =>
                other.Find<CampRoleData>() is { RoleName.Node.Parent: { } plate } ? [other, plate]
                : other.Name == WardenMark ? [other]
                : Array.Empty<Node>()
            );
}
