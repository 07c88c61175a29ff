namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>The pictures that a button shows under the pointer and when it cannot be used.</summary>
public sealed record SpriteState(Sprite? Highlighted, Sprite? Pressed, Sprite? Disabled)
{
    public void ApplyTo(Control control) =>
        (control.HoverSprite, control.PressedSprite, control.DisabledSprite) = (Highlighted, Pressed, Disabled);
}

/// <summary>What a <see cref="PublicButton"/> offers. A look that is left out stays as the layout has it.</summary>
public sealed record ButtonOffer(string Text, int Price = ButtonOffer.NoPrice)
{
    public const int NoPrice = -1;

    public SpriteState? State { get; init; }
    public Sprite? Ornament { get; init; }
    public Sprite? BtnSprite { get; init; }
    public Rgba? Color { get; init; }
}

/// <summary>An action button with a price in gold, which refuses a player who cannot pay.</summary>
public sealed class PublicButton : Component
{
    private const float LabelDrop = -16;

    public required Text btnText { get; set; }

    /// <summary>The plate that bears the price.</summary>
    public required Node board { get; set; }
    public required Text price { get; set; }
    public required Image upperLeft { get; set; }
    public required Image lowerRight { get; set; }

    public void SetButton(ButtonOffer offer, Action onButtonClick)
    {
        var (button, image) = (Node.Get<Button>(), Node.Get<Image>());
        offer.State?.ApplyTo(button);
        image.Sprite = offer.BtnSprite ?? image.Sprite;
        upperLeft.Sprite = lowerRight.Sprite = offer.Ornament ?? upperLeft.Sprite;
        (btnText.Value, btnText.Color) = (offer.Text, offer.Color ?? btnText.Color);

        board.Active = offer.Price != ButtonOffer.NoPrice;
        btnText.Node.LocalPosition = btnText.Node.LocalPosition with { Y = board.Active ? LabelDrop : 0 };
        button.Interactable = !board.Active || CommonService.BasicData.f_Money >= offer.Price;
        (price.Value, price.Color) = ($"{offer.Price}", PriceColour.Of(button.Interactable, Rgba.White));

        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(onButtonClick);
    }
}
