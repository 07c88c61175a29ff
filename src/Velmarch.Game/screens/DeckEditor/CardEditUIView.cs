namespace Quenbrook.Velmarch.Game.Project.UI;

public sealed class CardEditUIView(Node root) : ViewBase(root)
{
    public Text GroupName { get; } = root.Get<Text>("CardPanel/GroupName");
    public Button ReNameBtn { get; } = root.Get<Button>("ReNameBtn");
    public CardGroupPanel CardGroupInfo { get; } = new(root.Get("CardPanel/GroupPanel"));
    public ScrollView Scroll { get; } = root.Get<ScrollView>("CardPanel/GroupCards");
    public Node Hint { get; } = root.Get("CardPanel/Hint");
    public Node NoCards { get; } = root.Get("CardPanel/NoCards");
    public Node GroupsColumn { get; } = root.Get("Groups");
    public CommMessage InputMessage { get; } = root.Get<CommMessage>("InputMessage");

    public ReusedItems<SetupSkillData> Cards { get; } =
        new(root.Get("CardPanel/GroupCards/Viewport/Content"), UIConst.NewCardPrefabConst.SkillNode);

    public KeywordPopups Keywords { get; } = new(root.Get("CardPanel"), root.Get("CardPanel/GroupPanel"));

    /// <summary>Makes the column of groups as tall as its title, the entries shown and its hint.</summary>
    public void FitGroups(int shown)
    {
        const float Frame = 399;
        const float Entry = 122;
        GroupsColumn.Size = GroupsColumn.Size with { Y = Frame + Math.Max(0, shown - 1) * Entry };
    }

    public GroupCardData[] GroupCardList { get; } =
    [
        .. Enumerable
            .Range(1, CommonService.MaxGroupSlot)
            .Select(number => root.Get<GroupCardData>($"GroupCard_0{number}")),
    ];

    /// <summary>The strip under the cards: the group's tallies and its buttons.</summary>
    public sealed class CardGroupPanel(Node root)
    {
        private static readonly Rgba LimitColor = new(1, 0.1254902f, 0.32156864f, 1);

        public Button GroupSaveBtn { get; } = root.Get<Button>("GroupSaveBtn");
        public Button ConsumeBtn { get; } = root.Get<Button>("Consume");
        public Button UnConsumeBtn { get; } = root.Get<Button>("UnConsume");
        public BtnPointerUltity DetailBt { get; } = root.Get<BtnPointerUltity>("DetailBt");
        public Node Detail { get; } = root.Get("Detail");

        public void Show(CardGroupInfo group, int consumables)
        {
            Write("AttackCount", group.attackCount);
            Write("SkillCount", group.skillCount);
            Write("AiderCount", group.aiderCount);
            Write("PropCount", group.propCount);
            Write("LimitCount", group.limitCount);
            Write("CurCount", group.curCount).Color = group.curCount < group.limitCount ? LimitColor : Rgba.White;
            Write("Consume/Count", consumables);
            Write("UnConsume/Count", consumables);
            ConsumeBtn.Node.Active = !group.IsShowConsume;
            UnConsumeBtn.Node.Active = group.IsShowConsume;
            root.Get("Unsaved").Active = group.HasChanges;
            root.Get("Saved").Active = false;

            // One-use cards belong to no group: their view says so in place of the tallies.
            foreach (var tally in Tallies)
                root.Get(tally).Active = !group.IsShowConsume;
            root.Get("ConsumablesHint").Active = group.IsShowConsume;
        }

        /// <summary>Says that the group was just saved, until the next change.</summary>
        public void ShowSaved() => root.Get("Saved").Active = true;

        private static readonly string[] Tallies =
        [
            "AttackCount",
            "SkillCount",
            "AiderCount",
            "PropCount",
            "CurCount",
            "Of",
            "LimitCount",
            "Total",
        ];

        private Text Write(string path, int number)
        {
            var text = root.Get<Text>(path);
            text.Value = $"{number}";
            return text;
        }
    }
}
