/*
 * Fills one relic slot of the status bar from a RelicInfo, or hides the slot when it gets null.
 * Show may be called again and again: it rewrites what is displayed each time, and carries only
 * the counter's maximum over from one call to the next.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>One relic slot of the status bar.</summary>
public sealed class RelicUnit(Node root)
{
    private const int NoCount = -1;
    private static readonly Rgba SpentColor = new(0.3f, 0.3f, 0.3f, 1);

    /// <summary>The counter's maximum as last reported. The reset at a round's end reports none.</summary>
    private int _maxCount;

    public Image RelicIcon { get; } = root.Get<Image>("Icon");
    public Node CountBg { get; } = root.Get("CountBG");
    public Text Count { get; } = root.Get<Text>("CountBG/Count");
    public BtnPointerUltity RelicBtn { get; } = root.Get<BtnPointerUltity>("Button");
    public SetCardData Card { get; } = root.Get<SetCardData>("NewCard");

    public void Show(RelicInfo? info)
    {
        root.Active = info is not null;
        if (info is null)
            return;

        RelicIcon.Sprite = info.Relic.f_RelicIcon;
        RelicIcon.Color = info.LastCount == 0 ? SpentColor : Rgba.White;
        Card.SetData(NewCardType.HolyRelicCard, info.Relic);

        // A reported maximum of 0 leaves the stored one alone, so a slot at 2/3 that next gets
        // layer 0 and maximum 0 reads 0/3.
        if (info.MaxCount != 0)
            _maxCount = info.MaxCount;
        CountBg.Active = info.Layer != NoCount && _maxCount != 0;
        Count.Value = CountBg.Active ? $"{info.Layer}/{_maxCount}" : "";
    }
}
