namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>
/// Explains the keywords of one of the deck editor's cards, beside it, clear of the strip that holds Save Deck and,
/// where there is room near the card, of the other cards' names; the card is held up over the dimmed screen, as the
/// tips of a grid so tight stand over a neighbour.
/// </summary>
public sealed class KeywordPopups
{
    private readonly Node _layer;
    private readonly Node _strip;
    private readonly ReusedItems<SetDetail> _popups;
    private HeldCard? _held;

    /// <param name="screen">The editor's screen: the dimming, the card held up and its tips lie over all that it holds.</param>
    public KeywordPopups(Node screen, Node strip)
    {
        (_layer, _strip) = (new Node("Held", screen), strip);
        _popups = new(_layer, UIConst.NewCardPrefabConst.Detail);
    }

    public void Show(SetupSkillData card)
    {
        Hide();
        _popups.Fill(card.skill?.f_KeyWords ?? [], (popup, keyword) => popup.SetData(keyword));
        if (_popups.InUse.Count == 0)
            return;
        _layer.BringToFront();
        _held = new HeldCard(card.Node, _layer);
        var others = (card.Node.Parent?.Children ?? [])
            .Where(other => other != card.Node && other.Active)
            .SelectMany(other => other.Find<SetupSkillData>()?.Labels ?? []);
        KeywordTips.StandBeside(_popups.InUse.Select(popup => popup.Node), _held.Copy, others, [_strip]);
    }

    public void Hide()
    {
        _held?.Release();
        _held = null;
        _popups.Clear();
    }
}
