namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>The look of one difficulty's option, which follows the toggle on its node.</summary>
public sealed class DifficultySelect : Component
{
    public required Sprite HighBG { get; set; }
    public required Sprite NormalBG { get; set; }
    public Rgba HighColor { get; set; }
    public Rgba NormalColor { get; set; }
    public Rgba HighOutlineColor { get; set; }
    public Rgba NormalOutlineColor { get; set; }

    /// <summary>How grey the icon is while another option is chosen.</summary>
    public float NormalGrey { get; set; }

    public void IsChoose(bool choose)
    {
        Node.Get<Image>("Icon").Grey = choose ? 0 : NormalGrey;
        Node.Get<Image>().Sprite = choose ? HighBG : NormalBG;
        Node.Get("Glow").Active = choose;
        var name = Node.Get<Text>("Value");
        (name.Color, name.OutlineColor) = choose ? (HighColor, HighOutlineColor) : (NormalColor, NormalOutlineColor);
    }

    protected override void OnCreated()
    {
        var toggle = Node.Get<Toggle>();
        this.OnChange(toggle.Changed, IsChoose);
        IsChoose(toggle.IsOn);
    }
}
