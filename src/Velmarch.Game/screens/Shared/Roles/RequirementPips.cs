/*
 * Turns a skill's needs into a list with one colour for each card, in the order of Colours, and
 * hands it out to the node's children from the first on, hiding those left over.
 */
namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>The cards that set off a partner's skill, as coloured pips. Its children are the pips.</summary>
public sealed class RequirementPips : Component
{
    private static readonly (SkillType Type, string Colour)[] Colours =
    [
        (SkillType.Attack, "red"),
        (SkillType.Skill, "blue"),
        (SkillType.Sup, "green"),
        (SkillType.Prop, "white"),
    ];

    public void Show(IReadOnlyDictionary<SkillType, int>? needs)
    {
        // Two Attack and one Sup give red, red, green; null needs give an empty list, which hides
        // the pips.
        var wanted = Colours
            .SelectMany(pip => Enumerable.Repeat(pip.Colour, needs?.GetValueOrDefault(pip.Type) ?? 0))
            .ToList();
        foreach (var (index, pip) in Node.Children.Index())
        {
            pip.Active = index < wanted.Count;
            if (pip.Active)
                pip.Get<Image>().Sprite = SpriteOf(wanted[index]);
        }
    }

    private static Sprite SpriteOf(string colour) =>
        AssetStore.Load<Sprite>($"ABR_Battle_ComboIcon.atlas[Newbattle_img_combopoint_{colour}_h]");
}
