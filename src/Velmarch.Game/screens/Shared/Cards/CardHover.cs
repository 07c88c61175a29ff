namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Lets the pointer ask a card what its keywords mean.</summary>
public static class CardHover
{
    /// <param name="when">Whether to answer just now; always, unless given.</param>
    public static void ExplainOnHover(
        this SetCardData card,
        Func<bool>? when = null,
        DetailLayout layout = DetailLayout.Beside
    )
    {
        var pointer = card.Node.Get<BtnPointerUltity>();
        pointer.OnExit = card.HideDetail;
        pointer.OnEnter = () =>
        {
            if (when?.Invoke() ?? true)
                card.ShowCardDetail(layout);
        };
    }
}
