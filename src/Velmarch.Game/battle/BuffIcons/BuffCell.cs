namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The icon of one buff, with its count of layers.</summary>
public sealed class BuffCell : Component
{
    private const string OverflowPicture = "ABR_Public_BuffIcon.atlas[Battle_btn_06_n]";

    public required Image Picture { get; set; }
    public required Text Count { get; set; }

    /// <summary>Where the buff's tip is put.</summary>
    public required Node DetailNode { get; set; }

    /// <summary>A count below zero has a picture of its own, and shows without its sign.</summary>
    public void Show(BG_Buff buff, int layers, bool withCount = true)
    {
        Picture.Sprite = layers < 1 ? buff.f_BuffMinusImg ?? buff.f_RoleBuffImg : buff.f_RoleBuffImg;
        Count.Value = $"{Math.Abs(layers)}";
        Count.Node.Active = withCount;
    }

    /// <summary>Stands for all the buffs for which the row has no room.</summary>
    public void ShowOverflow()
    {
        Picture.Sprite = AssetStore.Load<Sprite>(OverflowPicture);
        Count.Node.Active = false;
    }
}
