namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The large picture of whoever keeps a screen, and where it stands, in each of the two portrait sets.</summary>
public sealed record Illustration(string Name, Vector2 Place, Vector2 EuropePlace)
{
    public void ShowOn(Image image)
    {
        var (key, place) = CommonService.CheckEuropeDlc()
            ? ($"ABR_Pub_Eu_Role_Normal.atlas[Eu_Normal_{Name}]", EuropePlace)
            : ($"ABR_Pub_Role_Normal.atlas[Normal_{Name}]", Place);
        (image.Sprite, image.Node.AnchoredPosition) = (AssetStore.Load<Sprite>(key), place);
    }
}
