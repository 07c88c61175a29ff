namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>Explains the keywords of one of the deck editor's cards, beside the card's column.</summary>
public sealed class KeywordPopups(Node panel)
{
    private const float Top = 150;
    private const float Step = 200;

    private readonly ReusedItems<SetDetail> _popups = new(panel, UIConst.NewCardPrefabConst.Detail);

    public void Show(SetupSkillData card)
    {
        _popups.Fill(
            (card.skill?.f_KeyWords ?? []).Index(),
            (popup, keyword) =>
            {
                popup.SetData(keyword.Item);
                popup.Node.LocalPosition = SetTransform(card.Node.AnchoredPosition, keyword.Index);
            }
        );
    }

    public void Hide() => _popups.Clear();

    /// <param name="card">From the list's top left corner.</param>
    private static Vector2 SetTransform(Vector2 card, int index) =>
        new(
            MathF.Abs(card.X) switch
            {
                < 150 => -450,
                < 470 => -200,
                < 600 => -550,
                < 930 => -300,
                < 1160 => -80,
                _ => 150,
            },
            Top - index * Step
        );
}
