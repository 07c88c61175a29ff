namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>What a building or a research costs, beside what the run holds. What costs nothing is left out.</summary>
public sealed class CostList : Component
{
    public Rgba Affordable { get; set; }
    public Rgba TooDear { get; set; }

    public void Show(int coin, int wood, int iron, int gems)
    {
        var purse = CommonService.BasicData;
        ShowRow("Coin", coin, purse.f_Money);
        ShowRow("Wood", wood, purse.f_Wood);
        ShowRow("Iron", iron, purse.f_Iron);
        ShowRow("Gem", gems, purse.f_Gems);
    }

    private void ShowRow(string name, int cost, int held)
    {
        var row = Node.Get(name);
        var price = row.Get<Text>("CostRes");
        row.Active = cost >= 1;
        (price.Value, price.Color) = ($"{cost}", held >= cost ? Affordable : TooDear);
        row.Get<Text>("CurRes").Value = $"/ {held}";
    }
}
