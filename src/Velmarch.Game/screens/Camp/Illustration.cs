namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>
/// The large picture of whoever keeps a screen, and where it stands, in each of the two portrait sets; the second set
/// may call the keeper by another name.
/// </summary>
public sealed record Illustration(string Name, Vector2 Place, Vector2 EuropePlace, string? EuropeName = null)
{
    public Sprite Picture =>
        AssetStore.Load<Sprite>(
            CommonService.CheckEuropeDlc()
                ? $"ABR_Pub_Eu_Role_Normal.atlas[Eu_Normal_{EuropeName ?? Name}]"
                : $"ABR_Pub_Role_Normal.atlas[Normal_{Name}]"
        );

    public void ShowOn(Image image) =>
        (image.Sprite, image.Node.AnchoredPosition) = (Picture, CommonService.CheckEuropeDlc() ? EuropePlace : Place);
}
