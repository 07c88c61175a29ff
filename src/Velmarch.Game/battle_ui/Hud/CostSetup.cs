namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The energy counter: what is left, over what a round gives.</summary>
public sealed class CostSetup : Component
{
    /// <summary>How much the orb swells as energy comes, and shrinks as it goes.</summary>
    private const float GainPunch = 0.18f;

    private const float SpendPunch = -0.1f;

    private int _shown;

    public required Node Orb { get; set; }
    public required Text CurCost { get; set; }
    public required Text MaxCost { get; set; }
    public required Node RedLight { get; set; }
    public required Node YellowLight { get; set; }

    public void SetupCostText(int curValue)
    {
        SetLight(isEmpty: curValue == 0);
        (CurCost.Value, CurCost.Color) = ($"{curValue}", curValue == 0 ? CostColors.Lacking : CostColors.Enough);
        MaxCost.Value = $"/{CommonService.BasicData.f_Cost}";
        if (curValue != _shown)
            Orb.PunchScale(0.3f, curValue > _shown ? GainPunch : SpendPunch);
        _shown = curValue;
    }

    protected override void OnCreated() => Orb.Grows = NodeTweens.PunchedScale(GainPunch); // so that its pictures are readied swollen

    /// <summary>Shakes, to show what a refused card lacked.</summary>
    public void Protest() => Orb.Shake(0.35f, new(12, 0), joltsPerSecond: 24);

    private void SetLight(bool isEmpty) => (RedLight.Active, YellowLight.Active) = (isEmpty, !isEmpty);
}
