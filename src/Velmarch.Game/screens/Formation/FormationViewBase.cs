namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The widgets that both formation screens have.</summary>
public abstract class FormationViewBase(Node root) : ViewBase(root)
{
    /// <summary>Positions 1 to 4.</summary>
    public FormationSelect[] roleList { get; } =
    [.. Enumerable.Range(1, Formation.Positions).Select(n => root.Get<FormationSelect>($"roledisplaylist/pos{n}"))];

    /// <summary>The whole figures of positions 1 to 4.</summary>
    public Image[] bkRole { get; } =
    [.. Enumerable.Range(0, Formation.Positions).Select(n => root.Get<Image>($"Panel/bkrole ({n})"))];

    public Button OkBtn { get; } = root.Get<Button>("Button");
    public DragUnit Move { get; } = root.Get<DragUnit>("move");
    public Image Ghost { get; } = root.Get<Image>("move/Image (2)");
    public PointerUltity Boxbk { get; } = root.Get<PointerUltity>("boxbk");

    /// <summary>The note on which place is nearest to the enemy, which a talent's tip must leave seen, as it does the
    /// places' plates and the box of those who wait.</summary>
    public Node Front { get; } = root.Get("Front");
    public abstract MateDetail mateDetail { get; }

    public override void InitWithView()
    {
        foreach (var button in mateDetail.SkillButtons)
            button.Node.Active = false;
        mateDetail.TipsKeepClearOf =
        [
            Front,
            OkBtn.Node,
            Boxbk.Node,
            .. roleList.SelectMany(place => (Node[])[place.Node.Get("Somebody"), place.Node.Get("Nobody")]),
        ];
        mateDetail.TipsOverUltimate = true;
    }

    protected static FormationSelect[] Heads(Node box, int count) =>
        [.. Enumerable.Range(0, count).Select(n => box.Get<FormationSelect>($"head ({n})"))];
}
