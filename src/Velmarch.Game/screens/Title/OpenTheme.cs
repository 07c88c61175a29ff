namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>The scenery and the start buttons of one mode's title.</summary>
public sealed class OpenTheme : Component
{
    public Button NewGameBtn => StartButton(nameof(NewGameBtn));
    public Button ContinueGameBtn => StartButton(nameof(ContinueGameBtn));
    public Button LoadGameBtn => StartButton(nameof(LoadGameBtn));
    public Button SettingBtn => StartButton(nameof(SettingBtn));
    public Button TalentBtn => StartButton(nameof(TalentBtn));
    public Button EndlessBtn => StartButton(nameof(EndlessBtn));

    /// <summary>The padlock on the endless mode's button.</summary>
    public Node EndlessLock => EndlessBtn.Node.Get("Lock");

    /// <summary>Offers to continue or not, and dresses the first button as the screen's main action.</summary>
    public void OfferContinue(bool isOffered)
    {
        ContinueGameBtn.Node.Active = isOffered;
        var look = isOffered ? LoadGameBtn : ContinueGameBtn;
        NewGameBtn.Node.Get<Image>().Sprite = look.Node.Get<Image>().Sprite;
        (NewGameBtn.HoverSprite, NewGameBtn.PressedSprite) = (look.HoverSprite, look.PressedSprite);
    }

    private Button StartButton(string name) => Node.Get<Button>($"StartPanel/{name}");
}
