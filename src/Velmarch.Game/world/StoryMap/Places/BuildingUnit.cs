namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>A town, a landmark or the camp: always on the map, with its name on a board.</summary>
public sealed class BuildingUnit(BG_Map map, Node node) : MapUnit(map, node)
{
    private readonly Image _picture = node.Get<Image>("Image/Picture");
    private readonly Image _shadow = node.Get<Image>("Image/Shadow");
    private readonly Image _hitArea = node.Get<Image>();
    private readonly Button _button = node.Get<Button>();

    public Node Board { get; } = node.Get("Tag/Board");

    public override void Lay(IReadOnlyDictionary<BG_Map, BG_Map?> plots)
    {
        Type.Active = _shadow.Node.Active = _hitArea.IsHitTarget = false;
        ShowAtNativeSize(_picture, MapInfo.f_Res);
        ShowAtNativeSize(_shadow, MapInfo.f_ShadowImg);
        RefreshName();
        thisMapUnit.Active = !plots.Values.Contains(MapInfo);
    }

    /// <summary>Sets its picture moving, if the place has an animation.</summary>
    public async Task Animate(AddressableAssetPool pool)
    {
        if (MapInfo.f_AnimationRes is [_, ..] key && await pool.TakeAsset<SpriteClip>(key).Within(_picture) is { } clip)
            _picture.Node.Get<SpriteAnimator>().PlayOnly(clip);
    }

    /// <remarks>The board itself comes and goes with the screen's edge, so its holder is what hides.</remarks>
    public override void ShowName(bool shown) => Board.Parent!.Active = shown;

    public override void RefreshName()
    {
        if (MapInfo.f_CityName is { } name)
            Board.Get<Text>("Text").Value = name.LocalizedValue;
    }

    public override void Offer(OfferLook look, ILifetimeOwner owner, Action? pick)
    {
        _shadow.Color = look.Tint;
        _hitArea.IsHitTarget = true;
        if (pick is not null)
            owner.OnClick(_button, pick);
        ShowOffer(true);
    }

    public override void ShowOffer(bool isShown)
    {
        Type.Active = _button.Interactable = isShown;
        _shadow.Node.Active = isShown && _shadow.Sprite is not null;
    }

    private static void ShowAtNativeSize(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
