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

    public KeywordPopups Keywords { get; } = new(root, root.Get("CardPanel/GroupPanel"));

    /// <summary>Makes the column of groups as tall as its title, the entries shown and its hint.</summary>
    public void FitGroups(int shown)
    {
        const float Frame = 399;
        const float Entry = 122;
        GroupsColumn.Size = GroupsColumn.Size with { Y = Frame + Math.Max(0, shown - 1) * Entry };
    }

    private readonly GridLayout _grid = root.Get<GridLayout>("CardPanel/GroupCards/Viewport/Content");
    private readonly FullPanel _full = new(
        root.Get("CardPanel/Frame"),
        root.Get("CardPanel/GroupCards"),
        root.Get("CardPanel/GroupPanel"),
        [
            root.Get("CardPanel/GroupPanel/Unsaved"),
            root.Get("CardPanel/GroupPanel/Saved"),
            root.Get("CardPanel/GroupPanel/Held"),
        ]
    );

    /// <summary>Ends the card panel under its last row where fewer cards than its rows hold are shown, as in the
    /// view of one-use cards: the strip of tallies and buttons follows the row up, and the notes beside the
    /// group's name stay where they are.</summary>
    public void FitCards(int cards)
    {
        var rowsRoom = (int)MathF.Round(_full.ScrollHeight / _grid.Cell.Y);
        var rows = Math.Clamp((cards + _grid.Columns - 1) / _grid.Columns, 1, rowsRoom);
        var lift = (rowsRoom - rows) * _grid.Cell.Y;
        _full.Lift(lift);
        NoCards.LocalPosition = NoCards.LocalPosition with { Y = Scroll.Node.LocalPosition.Y };

        // Under the strip, where the raised panel leaves room, the rules of decks cover no card.
        var below = lift > 0;
        CardGroupInfo.Detail.Pivot = new(0.5f, below ? 1 : 0);
        CardGroupInfo.Detail.LocalPosition = below ? _rulesAt with { Y = -_rulesAt.Y } : _rulesAt;
    }

    /// <summary>Where the rules of decks stand over the strip.</summary>
    private readonly Vector2 _rulesAt = root.Get("CardPanel/GroupPanel/Detail").LocalPosition;

    /// <summary>The card panel as laid out, with all its rows.</summary>
    private sealed class FullPanel(Node frame, Node scroll, Node strip, Node[] notes)
    {
        private readonly Vector2[] _at =
        [
            frame.LocalPosition,
            scroll.LocalPosition,
            strip.LocalPosition,
            .. notes.Select(note => note.LocalPosition),
        ];
        private readonly Vector2[] _size = [frame.Size, scroll.Size];

        public float ScrollHeight => _size[1].Y;

        /// <summary>Raises the panel's bottom by so much, keeping its top.</summary>
        public void Lift(float lift)
        {
            var up = new Vector2(0, lift);
            (frame.LocalPosition, frame.Size) = (_at[0] + up / 2, _size[0] - up);
            (scroll.LocalPosition, scroll.Size) = (_at[1] + up / 2, _size[1] - up);
            strip.LocalPosition = _at[2] + up;
            for (var i = 0; i < notes.Length; i++)
                notes[i].LocalPosition = _at[3 + i] - up;
        }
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

        private CardGroupInfo? _shown;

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
            // The same group drawn again unchanged, as in another language, is still the one just saved.
            var isSameStored = ReferenceEquals(group, _shown) && !group.HasChanges;
            root.Get("Saved").Active &= isSameStored;
            root.Get("Held").Active &= isSameStored;
            _shown = group;

            // One-use cards belong to no group: their view says so in place of the tallies.
            foreach (var tally in Tallies)
                root.Get(tally).Active = !group.IsShowConsume;
            root.Get("ConsumablesHint").Active = group.IsShowConsume;
        }

        /// <summary>
        /// Says that the group was just saved, or, where a story holds the saves back, that it will be once the story is
        /// over, until the next change.
        /// </summary>
        public void ShowSaved(bool isWritten) => root.Get(isWritten ? "Saved" : "Held").Active = true;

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
