namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>A spot in open country, seen only while something is on offer there.</summary>
public sealed class VacantLandUnit(BG_Map map, Node node) : MapUnit(map, node)
{
    public override void Lay(IReadOnlyDictionary<BG_Map, BG_Map?> plots) => ShowOffer(false);

    /// <summary>It shows no name.</summary>
    public override void RefreshName() { }

    public override void ShowName(bool shown) { }

    public override void Offer(OfferLook look, ILifetimeOwner owner, Action? pick)
    {
        thisMapUnit.Get<Image>("Holo").Color = look.Tint;
        thisMapUnit.Get<Image>("Holo/Spot").Color = look.Spot;
        if (pick is not null)
            owner.OnClick(thisMapUnit.Get<Button>(), pick);
        ShowOffer(true);
    }

    public override void ShowOffer(bool isShown) => thisMapUnit.Active = isShown;
}
