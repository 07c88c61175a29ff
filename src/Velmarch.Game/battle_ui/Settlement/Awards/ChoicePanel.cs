namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>Up to three cards or relics to choose one of, or gold for taking none. It covers the other awards.</summary>
public sealed class ChoicePanel : Component
{
    private const float GlideSeconds = 0.5f;
    private const float RestSeconds = 0.5f;

    private Action<SetCardData>? _onPicked;
    private Action? _onAbandoned;
    private Vector2[]? _homes;

    /// <summary>Where each card stands in a choice of three, as the layout places it.</summary>
    private Vector2[] Homes => _homes ??= [.. Cards.Select(card => card.Node.LocalPosition)];

    public List<SetCardData> Cards { get; set; } = [];
    public required Text Heading { get; set; }
    public required Button AbandonButton { get; set; }
    public required Node AbandonHint { get; set; }
    public required Text AbandonMoney { get; set; }

    /// <summary>True once the choice is made. Further clicks do nothing.</summary>
    public bool IsClear { get; private set; } = true;

    /// <param name="onAbandoned">Null when the choice cannot be passed over.</param>
    public void SetData(
        NewCardType kind,
        IReadOnlyList<Row> rows,
        int money,
        Action<SetCardData> onPicked,
        Action? onAbandoned
    )
    {
        (_onPicked, _onAbandoned, IsClear) = (onPicked, onAbandoned, false);
        Node.Active = true;
        Heading.Value = GameText.Get(kind == NewCardType.SkillCard ? "Spoils_ChooseCard" : "Spoils_ChooseRelic");
        AbandonMoney.Value = $"{money}";
        ShowAbandon(onAbandoned is not null);

        Lay(kind, rows);
    }

    /// <summary>
    /// Lays the cards out as a choice of those rows would, without opening the panel, so that a screen can reserve what
    /// they show before the choice comes.
    /// </summary>
    public void Lay(NewCardType kind, IReadOnlyList<Row> rows)
    {
        Cards.ForEach(card => card.Node.Active = false);
        foreach (var (place, row) in PlacesFor(rows.Count).Zip(rows))
        {
            // Two stand half as far out as three, which still leaves room for either's keywords between them.
            Cards[place].Node.LocalPosition =
                rows.Count == 2 ? Vector2.Lerp(Homes[1], Homes[place], 0.5f) : Homes[place];
            Deal(Cards[place], kind, row);
        }
    }

    /// <summary>The picked card glides to the middle and rests there, and then the panel closes.</summary>
    public async Task CardCommonEvent(SetCardData picked)
    {
        picked.HideDetail();
        picked.PlayParticle();
        Cards.ForEach(card => card.Node.Active = card == picked);
        ShowAbandon(false);

        var home = picked.Node.LocalPosition;
        await picked.Node.TweenLocalPosition(Cards[1].Node.LocalPosition, GlideSeconds);
        await this.Delay(RestSeconds);
        Node.Active = picked.Particle.Active = false;
        picked.Node.LocalPosition = home;
    }

    protected override void OnCreated()
    {
        _ = Homes;
        this.OnClick(AbandonButton, Abandon);
        foreach (var card in Cards)
        {
            card.Node.Get<CardEvents>().OnClick = () => Pick(card);
            card.ExplainOnHover(when: () => !IsClear);
        }
    }

    /// <summary>Fewer than three still stand symmetrically.</summary>
    private static int[] PlacesFor(int count) =>
        count switch
        {
            1 => [1],
            2 => [0, 2],
            _ => [0, 1, 2],
        };

    private static void Deal(SetCardData card, NewCardType kind, Row row)
    {
        card.Node.Active = true;
        card.SetData(kind, row);
        var halo = card.Node.Get("Halo");
        halo.DestroyChildren();
        SetupAward.GlowOf(card.quality).Instantiate(halo);
    }

    private void ShowAbandon(bool shown) => AbandonButton.Node.Active = AbandonHint.Active = shown;

    private void Pick(SetCardData card)
    {
        if (IsClear)
            return;
        IsClear = true;
        _onPicked?.Invoke(card);
    }

    private void Abandon()
    {
        if (IsClear)
            return;
        IsClear = true;
        Node.Active = false;
        _onAbandoned?.Invoke();
    }
}
