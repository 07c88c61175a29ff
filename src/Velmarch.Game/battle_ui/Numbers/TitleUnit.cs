namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>A banner with a picture and a number, which shows for a while and then slides off to the left.</summary>
public sealed class TitleUnit : Component
{
    private const float ShowSeconds = 2;
    private const float SlideSeconds = 1.5f;
    private const float OffScreenX = -1200;

    public required Image icon { get; set; }
    public required Text number { get; set; }

    public void Show(Sprite picture, int value)
    {
        Node.KillTweens(complete: true);
        icon.Sprite = picture;
        number.Value = $"{value}";
        Node.Active = true;

        var oldPosition = Node.WorldPosition;
        Node.TweenX(OffScreenX, SlideSeconds)
            .WithDelay(ShowSeconds)
            .WithEase(Ease.OutBack)
            .OnComplete(() => (Node.WorldPosition, Node.Active) = (oldPosition, false));
    }
}
