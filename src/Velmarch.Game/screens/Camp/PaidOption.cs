namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>A talk panel's button with a price beside it.</summary>
public sealed class PaidOption(Node root)
{
    private static readonly Rgba CoinColor = new(0.5686275f, 0.6039216f, 0.63529414f);
    private static readonly Rgba CostColor = new(0.6f, 0.6f, 0.6f);

    private readonly Text _price = root.Get<Text>("count");
    private readonly Image _coin = root.Get<Image>("icon");

    public Button Button { get; } = root.Get<Button>("Button");

    /// <param name="isOnOffer">False greys the option.</param>
    /// <param name="isTooDear">True disables it as well, and writes the price in red.</param>
    /// <param name="label">Asked again whenever another language is chosen.</param>
    public void Show(Func<string> label, int price, bool isOnOffer, bool isTooDear = false)
    {
        Button.Node.Get<Text>("Text").Follow(label);
        Button.Interactable = isOnOffer && !isTooDear;
        _price.Value = $"{-price}";
        _price.Color =
            isTooDear ? PriceColour.TooDear
            : isOnOffer ? Rgba.White
            : CoinColor;
        _coin.Color = isOnOffer ? Rgba.White : CostColor;
    }
}
