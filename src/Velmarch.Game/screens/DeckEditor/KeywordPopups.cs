namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>
/// Explains the keywords of one of the deck editor's cards, beside it, clear of the strip that holds Save Deck and,
/// where there is room near the card, of the other cards' names.
/// </summary>
public sealed class KeywordPopups(Node panel, Node strip)
{
    private readonly ReusedItems<SetDetail> _popups = new(panel, UIConst.NewCardPrefabConst.Detail);

    public void Show(SetupSkillData card)
    {
        _popups.Fill(card.skill?.f_KeyWords ?? [], (popup, keyword) => popup.SetData(keyword));
        var others = (card.Node.Parent?.Children ?? [])
            .Where(other => other != card.Node && other.Active)
            .SelectMany(other => other.Find<SetupSkillData>()?.Labels ?? []);
        KeywordTips.StandBeside(_popups.InUse.Select(popup => popup.Node), card.Node, others, [strip]);
    }

    public void Hide() => _popups.Clear();
}
