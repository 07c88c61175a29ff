namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Heads a group of cards of one cost: the cost, and how many of them there are.</summary>
public sealed class Title : Component
{
    public required Image CostImg { get; set; }
    public required Text Num { get; set; }

    public void SetupData(int cost, int num, int sumNum)
    {
        CostImg.Sprite = AssetStore.Load<Sprite>($"Imgs.atlas[Skill_img_iconcost_{cost}]");
        Num.Value = $"{num}/{sumNum}";
    }
}
