/*
 * Plays the small widgets that screens share, such as cards, pop-ups, a confirm box and a ring of
 * items, away from those screens. xUnit builds a new instance for each test, so the constructor
 * enters the game, sets up a run and makes an empty canvas named Sheet afresh each time. A test
 * then puts a template on that canvas through Make, or builds nodes by hand, gives the widget its
 * data and acts on it through Driver. The checks read back nodes, rectangles and the callbacks
 * that the test collected.
 */
using Quenbrook.Velmarch.Game.World.Events;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.SharedWidgets;

public sealed class SharedWidgetTests : PlayedTest
{
    private readonly Node _canvas;

    public SharedWidgetTests()
    {
        // The root is entered and a run set up before any test body, because tests below rely on
        // CommonService.BasicData and CommonService.Player.
        Driver.EnterRoot();
        Get<SaveLoadService>().SetUpRun(GameModel.Normal, BG_Role.Resolve("Warden")!);
        _canvas = new("Sheet");
        _canvas.Add<Canvas>();
    }

    private static BG_Skill Skill => BG_Skill.Resolve("Lacerate")!;

    /// <summary>
    /// The correction is added to each bound, and a sum below zero shows as 0 (1 - 3). Lowered
    /// amounts are red, raised ones green (1 + 2 = 3), unchanged ones the first colour. With min
    /// equal to max only the first mark is filled; with 4 and 6 the first takes min and the second
    /// max (2 and 4). A mark that opens the text stays as it is.
    /// </summary>
    [Theory]
    [InlineData("Deal @, then @.", 5, 5, 0, "Deal [#726750 5], then @.")]
    [InlineData("Deal @ to @.", 4, 6, -2, "Deal [#eb4543 2] to [#eb4543 4].")]
    [InlineData("Deal @.", 1, 1, -3, "Deal [#eb4543 0].")]
    [InlineData("Deal @.", 1, 1, 2, "Deal [#5bb629 3].")]
    [InlineData("@ damage", 1, 1, 0, "@ damage")]
    public void AmountsAreFilledInAndColouredByTheirCorrection(
        string text,
        int min,
        int max,
        int bonus,
        string expected
    )
    {
        var filled = CardText.FillIn(text, "@", min, max, value => value + bonus);

        // Shortens the markup to "[#colour amount]". The closing tags must go first: were '>'
        // replaced before them, "</color></b>" would no longer match.
        Assert.Equal(expected, filled.Replace("</color></b>", "]").Replace("<b><color=", "[").Replace('>', ' '));
    }

    [Fact]
    public void ACardShowsOneFaceAtATimeAndKeepsItsExplanationsOnTheScreen()
    {
        var card = Make<SetCardData>("NewCard");
        // Moved to the right so that the explanations have room on the left, where the last check
        // wants them.
        card.Node.LocalPosition = new(800, 0);

        // The relic comes first so that the skill has another face to replace; were the relic's
        // face left on, two children would be active.
        card.SetData(NewCardType.HolyRelicCard, BG_HolyRelic.GetEntity(0));
        card.SetData(NewCardType.SkillCard, Skill, costCorrection: -3);
        card.ShowCardDetail();

        Assert.Equal([card.SkillFace!.Node], card.Context.Children.Where(face => face.Active));
        Assert.Equal("0", card.SkillFace.Cost.Value);
        var entry = Assert.Single(card.Detail.FindAll<SetDetail>(includeInactive: false));
        Assert.True(entry.Node.ScreenRect().Right <= card.Node.ScreenRect().Left);
    }

    [Fact]
    public void ALongPressStillClicksButADragDoesNot()
    {
        var events = Make<CardEvents>("NewCard");
        var (clicks, longPresses) = (0, 0);
        (events.OnClick, events.OnPress) = (() => clicks++, () => longPresses++);

        // Holding for a second counts as one long press, and letting go still counts as one click.
        // The drag must then add nothing and the plain click one, so a total of 3 would mean that
        // the drag had clicked.
        Driver.MoveTo(Screen.Center).Press().Wait(1).Release();
        Assert.Equal((1, 1), (clicks, longPresses));
        Driver.Drag(Screen.Center, Screen.Center + new Vector2(80, 0)).Click(Screen.Center);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AnEnlargedCardOffersItsActionOnlyToThoseWhoCanPay()
    {
        var card = Make<SetCardData>("NewCard");
        card.SetData(NewCardType.SkillCard, Skill);
        var panel = Make<ShowDetail>("DetailPanel");
        List<Node> chosen = [];
        panel.OnButtonClick = chosen.Add;
        panel.SetCloseClick();
        // With 20 in hand a price of 30 is refused, while a price of exactly 20 can be paid.
        CommonService.BasicData.f_Money = 20;

        panel.SetDetailInfo(card.Node, NewCardType.SkillCard, new ButtonOffer("Forget", Price: 30));
        Assert.False(Driver.Until("DetailPanel/Action").CanClick("DetailPanel/Action"));
        // A click away from the panel closes it without choosing, so the list of chosen nodes
        // holds only the later purchase.
        Driver.Click(new Vector2(100, 100)).UntilGone("DetailPanel");
        panel.SetDetailInfo(card.Node, NewCardType.SkillCard, new ButtonOffer("Forget", Price: 20));
        Driver.Click("DetailPanel/Action");

        Assert.Equal([card.Node], chosen);
        Assert.False(panel.Node.Active);
    }

    [Fact]
    public void TheConfirmBoxAnswersOnlyItsLatestQuestion()
    {
        var box = Make<CommMessage>("ConfirmMessage");
        List<string> answers = [];

        box.Ask("First?", () => answers.Add("first"));
        // Asking again replaces both callbacks, so a single confirmation must run neither the
        // first question's answer nor the second's refusal.
        box.Ask("Second?", () => answers.Add("second"), () => answers.Add("no"));
        Driver.Click(box.ConfirmBtn.Node);

        Assert.Equal(["second"], answers);
        Assert.False(box.Node.Active);
    }

    [Theory]
    [InlineData(2, "lit shaded shaded")]
    [InlineData(3, "plain lit shaded")]
    [InlineData(6, "plain plain lit")]
    public void TheReachedTierIsLitAndLaterOnesAreShaded(int level, string looks)
    {
        var group = Make<SRoleSkillGroup>("TeamSkillDetail");
        OrderedDictionary<SkillType, int> needs = new() { [SkillType.Prop] = 1, [SkillType.Attack] = 2 };

        // The last number is the highest level at which a tier is lit, and 0 on the last tier sets
        // no upper end: level 2 lights the first, 3 the second, 6 the third.
        group.SetSkillInfo([new(Skill, needs, 2), new(Skill, needs, 5), new(Skill, needs, 0)], level);

        Assert.Equal(
            looks.Split(' '),
            group.Tiers.Select(tier =>
                tier.LightObject.Active ? "lit"
                : tier.ShadeObject.Active ? "shaded"
                : "plain"
            )
        );
        // Two Attack and one Prop make three pips, and the red pair leads although Prop was added
        // first. The colour is the last but one part of the sprite's name, split at underscores.
        Assert.Equal(
            ["red", "red", "white"],
            group
                .Tiers[0]
                .Needs.Node.Children.Where(pip => pip.Active)
                .Select(pip => pip.Get<Image>().Sprite!.Name.Split('_')[^2])
        );
    }

    [Fact]
    public void ASkillPopUpIsAsTallAsItsTextAndShrinksForAShorterOne()
    {
        // In Chinese the first skill needs two lines and the second one.
        Localizer.Locale = Locale.SimplifiedChinese;
        var detail = Make<SkillDetail>("SkillDetail");
        var role = BG_Role.Resolve("Hild")!;
        // The height that the panel has besides its text, taken before any skill is shown; it must
        // stay the same whatever the text.
        var besideText = detail.Node.Size.Y - detail.Desc.Node.Size.Y;
        List<float> heights = [];

        // Long, short, then long again: the panel has to shrink and then return to exactly its
        // first height.
        foreach (var skill in new[] { role.f_SpecialSkill!, role.f_BaseSkill!, role.f_SpecialSkill! })
        {
            detail.UpDateSkillDetail(role, skill);
            Assert.Equal(detail.Desc.PreferredHeight, detail.Desc.Node.Size.Y, 0.01f);
            Assert.Equal(besideText, detail.Node.Size.Y - detail.Desc.Node.Size.Y, 0.01f);
            heights.Add(detail.Node.Size.Y);
        }

        Assert.True(heights[1] < heights[0]);
        Assert.Equal(heights[0], heights[2]);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void AMatesSkillTipAndItsKeywordsStandBesideTheSkillClearOfTheDialogsTitleRowsFactsAndFigure(string language)
    {
        Localizer.Locale = Locale.Find(language)!;
        var info = Make<SetMateInfo>("MateInfo");
        info.Setup(BG_Role.Resolve("Hild")!);
        List<Node> seen = [.. info.Shown, .. info.Skills.Select(skill => skill.Node)];
        // Counts the keyword panels met, so that the test cannot pass when no skill brings one up.
        var explained = 0;

        foreach (var row in info.Skills.Select(skill => skill.Node))
        {
            Driver.MoveTo(Aim.MiddleOf(row)).Frames(2);
            List<Rect> tips =
            [
                info.SkillDetail.Node.ScreenRect(),
                .. info.SkillDetail.KeywordPanels.Select(panel => panel.ScreenRect()),
            ];
            Assert.True(info.SkillDetail.Node.Active, row.Path);
            explained += tips.Count - 1;
            foreach (var (number, tip) in tips.Index())
            {
                Assert.True(Screen.Area.Contains(tip.Min) && Screen.Area.Contains(tip.Max), $"{row.Path}: {tip}");
                // A keyword panel may stand near an earlier tip instead of the skill itself, so a
                // row of tips can lead away from it. The first tip has none before it and must be
                // near the skill.
                Assert.True(TipTests.IsNear(tip, row.ScreenRect(), tips.Take(number)), row.Path);
                Assert.DoesNotContain(seen, part => part.ScreenRect().Overlaps(tip));
                Assert.DoesNotContain(tips.Take(number), before => before.Overlaps(tip));
            }
        }
        Assert.True(explained > 0);
    }

    [Fact]
    public void AMatesInfoIsHeadedByTheirNameAndClosesFromItsCorner()
    {
        var info = Make<SetMateInfo>("MateInfo");
        var hild = BG_Role.Resolve("Hild")!;
        info.Setup(hild);

        Assert.Equal(hild.f_RoleName.Or(""), info.RoleName.Value);
        Assert.True(info.RoleName.Node.ScreenRect().Overlaps(Screen.Area));
        Driver.Click(info.HideInfoBtn.Node);
        Assert.False(info.Node.Active);
    }

    [Fact]
    public void TheReplacementListsLeaveOutWhatCannotBeGivenUp()
    {
        var mates = new[] { MatesType.Normal, MatesType.NPC }
            .Select(kind => Get<ItemService>().NewMate(BG_Role.Resolve("Hild")!, MatesStatus.InCamp, kind, 0))
            .ToList();
        mates.ForEach(mate => mate.f_Player = CommonService.Player);
        var list = _canvas.Add(
            new ReplaceMate { List = new("List", _canvas), Newcomer = Make<SetCardData>("NewCard") }
        );
        list.Newcomer.Node.LocalPosition = new(-500, 0);
        List<Node> clicked = [];
        Get<EventBus>().Subscribe<ReplaceEvents>(message => clicked.Add(message.Go!));

        list.SetupData(mates[1], Get<EventBus>());
        // The newcomer's card stands directly on Sheet, so the longer path picks the one in the
        // list. Only that click may publish an event, and the equality also means that the list
        // holds a single card.
        Driver.Click(list.Newcomer.Node).Click("Sheet/List/NewCard");

        Assert.Equal(list.List.Children, clicked);
    }

    [Fact]
    public void TheRingPlacesItsItemsAndSnapsAfterADrag()
    {
        var ring = new Node("Ring", _canvas) { Size = new(600) }.Add<Rotary3DList>();
        ring.Node.Add<Image>();
        ring.SetData(new Node("Item") { Size = new(100) }, itemCount: 5);
        ring.SetList();
        var items = Enumerable.Range(0, 5).Select(index => ring.GetListItemData(index)!.go).ToList();

        // The numbers fit a loop 500 long, five items of 100: item 1 is 100 along and stands at
        // 100, item 2 is 200 along and is already on its way back at 50. The front item is the
        // last child, hence drawn over the others.
        Assert.Equal([0, 100, 50, -50, -100], items.Select(item => MathF.Round(item.LocalPosition.X)));
        Assert.Equal([10, 8, 6, 6, 8], items.Select(item => MathF.Round(item.Scale.X * 10)));
        Assert.Same(items[0], ring.Node.Children[^1]);
        // Snapping goes to multiples of 100 on that loop: 470 is nearest to 500, a full turn,
        // which is 0.
        Assert.Equal((100, 0), (ring.GetNearlyValue(150), ring.GetNearlyValue(470)));

        // Item 4 starts at -100, so a drag of 130 to the right leaves it nearest to the centre.
        Driver.Drag(Screen.Center, Screen.Center + new Vector2(130, 0));
        Assert.Equal(4, ring.CenterIndex);
        ring.MoveToIndex(2, isScroll: false);
        Assert.Equal(Vector2.Zero, items[2].LocalPosition);
    }

    /// <summary>
    /// Puts the template on the test's canvas, so that Driver finds it by a path such as
    /// DetailPanel/Action.
    /// </summary>
    private T Make<T>(string template)
        where T : class => AssetStore.Load<Template>(template).Instantiate(_canvas).Get<T>();
}
