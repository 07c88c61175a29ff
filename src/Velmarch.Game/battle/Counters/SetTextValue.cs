namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>A number of rolling digits, which turn one after the other from the units up.</summary>
public sealed class SetTextValue : Component
{
    private const float SecondsBetweenDigits = 0.2f;

    private int _curValue;
    private Lifetime? _roll;

    /// <summary>The units first.</summary>
    public List<JumpingText> places { get; set; } = [];

    public void AddValue(int value)
    {
        _roll?.End();
        _roll = Lifetime.CreateChild();
        _curValue += value;
        Roll(Math.Max(0, _curValue), _roll).Forget();
    }

    private async Task Roll(int value, Lifetime roll)
    {
        foreach (var (place, digit) in places.Zip($"{value}".Reverse()))
        {
            place.Node.Active = true;
            place.SetNumber(digit - '0');
            await roll.Delay(SecondsBetweenDigits);
        }
    }
}
