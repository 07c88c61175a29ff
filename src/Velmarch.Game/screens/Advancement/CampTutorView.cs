/*
 * Finds the parts of the card advancement screen by path while the view is being built, so the
 * node names in the prefab must match these strings. The slots are looked up by number, from bag/1
 * to bag/3, and a change to CopiesNeeded needs as many nodes.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

public sealed class CampTutorView(Node root) : ViewBase(root)
{
    /// <summary>
    /// "all" has to stay first, as the view model switches on Filters[0] at each opening; its null
    /// type skips the type test.
    /// </summary>
    private static readonly (string Name, SkillType? Type)[] FilterNames =
    [
        ("all", null),
        ("red", SkillType.Attack),
        ("blue", SkillType.Skill),
        ("green", SkillType.Sup),
        ("yellow", SkillType.Prop),
    ];

    /// <summary>The first lets every type through.</summary>
    public (Toggle Toggle, SkillType? Type)[] Filters { get; } =
    [.. FilterNames.Select(filter => (root.Get<Toggle>($"bag/{filter.Name}/Toggle"), filter.Type))];

    public ReusedItems<SetupSkillData> Cards { get; } =
        new(root.Get("bag/sv/Viewport/Content"), UIConst.NewCardPrefabConst.SkillNode);

    /// <summary>Shown in place of a list without cards.</summary>
    public Node Empty { get; } = root.Get("bag/Empty");

    /// <summary>The copies of the picked cards.</summary>
    public SetupSkillData[] Slots { get; } =
    [.. Enumerable.Range(1, CardAdvancement.CopiesNeeded).Select(n => root.Get<SetupSkillData>($"bag/{n}/skillNode"))];

    /// <summary>The advanced card.</summary>
    public SetupSkillData endSkillData { get; } = root.Get<SetupSkillData>("bag/end/skillNode");
    public Node Sparks { get; } = root.Get("bag/end/Sparks");
    public Button sure { get; } = root.Get<Button>("sure");
    public Button BtnReturn { get; } = root.Get<Button>("BtnReturn");
}
