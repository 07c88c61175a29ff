namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The tile of one prop, in the treasury and in the gift bag.</summary>
public sealed class NationBagData : Component
{
    public required Image Icon { get; set; }

    /// <summary>The selection mark.</summary>
    public required Node SmallImg { get; set; }
    public required Text NumTxt { get; set; }
    public required Button RelicButton { get; set; }

    /// <summary>The tile's place in its list.</summary>
    public int Index { get; set; }
    public int Num { get; set; }

    /// <summary>The prop that the tile stands for.</summary>
    public BG_RPGProp? bgHolyRelic { get; private set; }

    public void SetIcon(BG_RPGProp prop) => Icon.Sprite = prop.f_Icon;

    public void SetNum(int num) => NumTxt.Value = $"{num}";

    public void SetChose(bool flag) => SmallImg.Active = flag;

    public void SetRelicData(BG_RPGProp prop)
    {
        bgHolyRelic = prop;
        SetChose(false);
        SetIcon(prop);
    }
}
