namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>An amount of the four things the city costs and yields.</summary>
internal readonly record struct CityResources(int Coin, int Wood, int Iron, int Gems)
{
    public const string WoodProp = "木材";
    public const string IronProp = "铁矿";
    public const string GemProp = "钻石";

    /// <summary>Takes this amount from the run, if it has all of it.</summary>
    public bool TryPay()
    {
        var purse = CommonService.BasicData;
        if (purse.f_Money < Coin || purse.f_Wood < Wood || purse.f_Iron < Iron || purse.f_Gems < Gems)
            return false;

        new CityResources(-Coin, -Wood, -Iron, -Gems).Credit();
        return true;
    }

    /// <summary>Adds this amount to the run, which counts its materials twice: as counters and as props in the treasury.</summary>
    public void Credit()
    {
        var purse = CommonService.BasicData;
        purse.f_Money += Coin;
        purse.f_Wood += Wood;
        purse.f_Iron += Iron;
        purse.f_Gems += Gems;
        AddProp(WoodProp, Wood);
        AddProp(IronProp, Iron);
        AddProp(GemProp, Gems);
    }

    /// <summary>What one prop of the treasury counts for in the stock: nothing, for a prop that is no material.</summary>
    public static CityResources OneOf(BG_RPGProp prop) =>
        prop.f_name switch
        {
            WoodProp => new(0, 1, 0, 0),
            IronProp => new(0, 0, 1, 0),
            GemProp => new(0, 0, 0, 1),
            _ => default,
        };

    /// <summary>Takes this amount from the counters alone, for props that leave the treasury by another road.</summary>
    public void Uncount()
    {
        var purse = CommonService.BasicData;
        purse.f_Wood -= Wood;
        purse.f_Iron -= Iron;
        purse.f_Gems -= Gems;
    }

    private static void AddProp(string name, int amount)
    {
        var player = CommonService.Player;
        var stack = player.f_AllProps?.Find(held => held.f_AllProps?.f_name == name);
        if (stack is null && amount > 0 && BG_RPGProp.GetEntity(name) is { } prop)
        {
            stack = BG_AllProps.NewEntity(player);
            stack.f_AllProps = prop;
        }
        stack?.f_Num += amount;
    }
}
