namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>Asks before building or upgrading: what it will give, and what it costs.</summary>
public sealed class CityBuildConfirm : Component
{
    public required Button ConfirmButton { get; set; }
    public required Button CancelButton { get; set; }
    public required Text BuildName { get; set; }
    public required Image Picture { get; set; }
    public required CostList Costs { get; set; }
    public required Text ResultDes { get; set; }
    public required Text ResultValue { get; set; }
    public required Text ResultDes2 { get; set; }
    public required Text ResultValue2 { get; set; }

    public CityBuildType BuildType { get; private set; }

    /// <summary>The level whose price is paid: that of the building as it stands, or 1 for a new one.</summary>
    public int BuildLevel { get; private set; }
    public CityCell BuildPos { get; private set; } = new(1, 1);

    /// <summary>Stays shut if the level has no row.</summary>
    public void Open(CityCell cell, CityBuildType type, int level, CityBuildService city)
    {
        if (city.GetBuildInfoConfig(type, level) is not { } step)
            return;

        (BuildPos, BuildType, BuildLevel) = (cell, type, level);
        (BuildName.Value, Picture.Sprite) = (step.f_Name.Or(""), step.f_BuildIcon);
        Costs.Show(step.f_CostCoin, step.f_CostWood, step.f_CostIron, step.f_CostGem);

        var kind = city.GetBuildIconConfig(type);
        var change = $"{step.f_Result} -> {city.GetBuildInfoConfig(type, level + 1)?.f_Result}";
        ShowResult(ResultDes, ResultValue, kind?.f_ResultDesc1, change);
        ShowResult(ResultDes2, ResultValue2, kind?.f_ResultDesc2, change);
        Node.Active = true;
    }

    private static void ShowResult(Text label, Text value, MyLocalizationString? name, string change)
    {
        label.Node.Active = value.Node.Active = !string.IsNullOrEmpty(name?.value);
        (label.Value, value.Value) = (name.Or(""), change);
    }
}
