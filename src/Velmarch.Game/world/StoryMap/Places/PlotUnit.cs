/*
 * Shows the plot only while it is a key of the plots in force. Lay clears the offer state, and
 * Offer wires both the picture and the marker to one pick before ShowOffer makes them usable.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>What the story has made of a place for some days. It stands in for that place, and takes its offers.</summary>
public sealed class PlotUnit(BG_Map map, Node node) : MapUnit(map, node)
{
    private readonly Image _picture = node.Get<Image>("Image");
    private readonly ImageButton _button = node.Get<ImageButton>("Image");
    private readonly Text _board = node.Get<Text>("Name/Text");

    public override void Lay(IReadOnlyDictionary<BG_Map, BG_Map?> plots)
    {
        Type.Active = _picture.IsHitTarget = false;
        _board.Node.Rotation = MapInfo.f_RotationAngel;
        RefreshName();
        // Keys are plots and values the places they stand in for, so the same dictionary hides the
        // replaced building.
        thisMapUnit.Active = plots.ContainsKey(MapInfo);
    }

    public override void ShowName(bool shown) => _board.Node.Parent!.Active = shown;

    public override void RefreshName() => _board.Value = MapInfo.f_CityName?.LocalizedValue ?? "";

    public override void Offer(OfferLook look, ILifetimeOwner owner, Action? pick)
    {
        // On null, the callbacks from an earlier offer stay.
        if (pick is not null)
        {
            _button.OnclickCallback = pick;
            owner.OnClick(Type.Get<Button>(), pick);
        }
        ShowOffer(true);
    }

    public override void ShowOffer(bool isShown) => Type.Active = _picture.IsHitTarget = isShown;
}
