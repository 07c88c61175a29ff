namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>A row of points, one for each card that a mate's skill needs: first the played ones, lit, then the rest.</summary>
public sealed class ComboPoints : Component
{
    private static readonly (SkillType Type, string Colour)[] Colours =
    [
        (SkillType.Attack, "red"),
        (SkillType.Skill, "blue"),
        (SkillType.Sup, "green"),
        (SkillType.Prop, "white"),
    ];

    /// <param name="held">The first point that a card of this type would light blinks.</param>
    public void Show(
        OrderedDictionary<SkillType, int>? needs,
        OrderedDictionary<SkillType, int> played,
        SkillType held = SkillType.NULL
    )
    {
        var points = Colours
            .SelectMany(colour =>
                Enumerable
                    .Range(0, needs?.GetValueOrDefault(colour.Type) ?? 0)
                    .Select(nth => new Point(colour.Type, colour.Colour, nth - played.GetValueOrDefault(colour.Type)))
            )
            .OrderBy(point => !point.IsLit)
            .ToList();

        foreach (var (index, slot) in Node.Children.Index())
        {
            slot.Active = index < points.Count;
            if (slot.Active)
                Draw(slot, points[index], held);
        }
    }

    private static void Draw(Node slot, Point point, SkillType held)
    {
        var animator = slot.Get<SpriteAnimator>();
        animator.Stop();
        slot.Get<Image>().Sprite = PictureOf(point.Colour, point.IsLit);
        if (point.Type == held && point.CardsBefore == 0)
            animator.PlayOnly(BlinkOf(held));
    }

    /// <summary>Every picture that a point can show, lit or not, and those of its blink as a held card would light it.</summary>
    public static IEnumerable<Sprite> Pictures =>
        Colours.SelectMany(colour =>
            BlinkOf(colour.Type)
                .Frames.OfType<Sprite>()
                .Prepend(PictureOf(colour.Colour, lit: false))
                .Prepend(PictureOf(colour.Colour, lit: true))
        );

    private static SpriteClip BlinkOf(SkillType type) => AssetStore.Load<SpriteClip>($"{type}.asset");

    private static Sprite PictureOf(string colour, bool lit) =>
        AssetStore.Load<Sprite>($"ABR_Battle_ComboIcon.atlas[Newbattle_img_combopoint_{colour}_{(lit ? 'h' : 'n')}]");

    /// <param name="CardsBefore">How many more cards of its type go to other points first; negative once it is lit.</param>
    private sealed record Point(SkillType Type, string Colour, int CardsBefore)
    {
        public bool IsLit => CardsBefore < 0;
    }
}
