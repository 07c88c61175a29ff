/*
 * Compares the rewards that map events announce with what their stories can give, and checks how
 * the choices in the conversations word and guard their awards. Nothing is played: the tests read
 * the content rows and match the text of scripts and conditions. TalksOfEveryMode gathers the
 * conversations, Fault brings both sides of an event into the words its panel knows, and AwardCall
 * finds the award calls in a script. Each test collects its faults in a list first, so one failure
 * names them all.
 */
using System.Text.RegularExpressions;
using Quenbrook.Velmarch.Engine.Dialogue;

namespace Quenbrook.Velmarch.Game.Tests.Story;

/// <summary>A map's panel announces an event's rewards by kind; its story is what gives them.</summary>
public sealed partial class EventAwardKindsTests : PlayedTest
{
    /// <summary>What the campaign's and the endless mode's panels name. They have no word for any other kind.</summary>
    private static readonly QuestAwardType[] StoryMapKinds =
    [
        QuestAwardType.Money,
        QuestAwardType.Skill,
        QuestAwardType.HolyRelic,
        QuestAwardType.Other,
    ];

    /// <summary>
    /// What the free mode's row announces: the first of its kinds that has an icon, as that icon (a later one shows
    /// nowhere), and the kinds without an icon by name. A medal and a mate it names nowhere.
    /// </summary>
    private static readonly QuestAwardType[] FreeMapKinds =
    [
        .. StoryMapKinds,
        QuestAwardType.Wood,
        QuestAwardType.Iron,
        QuestAwardType.Gems,
        QuestAwardType.Item,
        QuestAwardType.Shop,
        QuestAwardType.Friendly,
    ];

    /// <summary>
    /// The panel's kinds and the story's kinds must agree both ways: an announced kind that is not
    /// given fails as much as a given kind that is not announced.
    /// </summary>
    [Fact]
    public void Each_event_that_a_map_offers_announces_the_kinds_that_its_choices_give()
    {
        // The conversations are loaded once and handed to each call of Fault.
        var talks = TalksOfEveryMode();
        // Fault returns null for an event in order, and OfType drops those nulls, so only messages
        // remain.
        var faults = BG_Events
            .FindEntities(row => !row.f_IsTrial)
            .Select(shown => Fault(shown, talks))
            .OfType<string>()
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_choice_that_draws_only_one_use_cards_calls_them_by_their_kind_or_their_names_in_both_languages()
    {
        // The word for the whole kind is looked up once, and the test relies on the entry being
        // there.
        var kind = Localizer.Tables.Find(GameText.GeneralTable, "CardType_Consume")!;
        // OneUseCardsDrawn answers null for a response that draws nothing or draws cards of other
        // types too, and those responses fall out here.
        var choices = (
            from talk in TalksOfEveryMode()
            from entry in talk.Entries
            where entry.IsResponse
            let cards = OneUseCardsDrawn(entry.Script)
            where cards is not null
            select (Entry: entry, Cards: cards)
        ).ToList();
        // Each choice is checked once per language. It passes if the line has the word for the
        // kind, or the names of all its cards: with two cards, naming one is not enough. Plain
        // turns missing text into a null character, so a card without a name counts as not named
        // in a written line.
        var faults = (
            from choice in choices
            let line = Localizer.Tables.Find(DialogueDatabase.LineTable, choice.Entry.TextKey)
            from locale in new[] { Locale.English, Locale.SimplifiedChinese }
            let said = Plain(line?.WrittenIn(locale))
            where
                !said.Contains(Plain(kind.WrittenIn(locale)))
                && !choice.Cards.All(card => said.Contains(Plain(NameOf(card, locale))))
            select $"{choice.Entry.Origin}: \"{line?.WrittenIn(locale)}\""
        ).ToList();

        // An empty query would leave no faults and pass, so one known choice must be among those
        // found.
        Assert.Contains(choices, choice => choice.Entry.Script.Contains("PatrolCart/Goods"));
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // "One use" reads "one-use" before a noun.
        static string Plain(string? text) => text?.ToLowerInvariant().Replace('-', ' ') ?? "\0";

        // The name is a reference to a table and a key. A reference that does not parse, or one
        // without an entry, gives null.
        static string? NameOf(BG_Skill card, Locale locale) =>
            TextKey.Parse(card.f_SkillName?.value) is var (table, key)
                ? Localizer.Tables.Find(table, key)?.WrittenIn(locale)
                : null;
    }

    /// <summary>
    /// A choice counts here only if its award both takes something and gives a relic or a mate.
    /// Without the condition, a player could pay after the last one is gone.
    /// </summary>
    [Fact]
    public void A_choice_that_pays_for_a_mate_or_a_relic_is_offered_only_while_one_is_left()
    {
        // A response with two such calls yields two pairs, so each key needs its own check in the
        // condition. A key that resolves to no row is passed over.
        var priced = (
            from talk in TalksOfEveryMode()
            from entry in talk.Entries
            where entry.IsResponse
            from call in AwardCall().Matches(entry.Script)
            where call.Groups["name"].Value == "AddStoryAward"
            let key = call.Groups["key"].Value
            where BG_StoryAward.Resolve(key) is { } award && Draws(award) && Costs(award)
            select (Entry: entry, Key: key)
        ).ToList();
        // The condition is searched as text, so it must write the same key in double quotes, as in
        // CanGiveAward("PatrolBell/Raise").
        var faults = priced
            .Where(choice => !choice.Entry.Condition.Contains($"CanGiveAward(\"{choice.Key}\")"))
            .Select(choice => $"{choice.Entry.Origin}: {choice.Key} is offered when it has nothing left to give")
            .ToList();

        // This known choice proves that the query still finds priced awards, since an empty list
        // would pass the next check.
        Assert.Contains(priced, choice => choice.Key == "PatrolBell/Raise");
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        static bool Draws(BG_StoryAward award) => award.f_HolyRelic is not null || award.f_Mate is not null;

        // One negative amount, or the clearing of all money, makes the award a price. Lists that
        // are null count as no cost.
        static bool Costs(BG_StoryAward award) =>
            award.f_MoneyAdd < 0
            || award.f_ClearMoney
            || award.f_HpAdd < 0
            || award.f_MainRoleHpAdd < 0
            || award.f_TeamHpLimit < 0
            || award.f_RoleHpLimit?.Exists(limit => limit.f_HpLimit < 0) == true
            || award.f_RoleHp?.Exists(change => change.f_Hp < 0) == true
            || award.f_RoleHpChange?.Exists(change => change.f_ChangePercent < 0) == true
            || award.f_Treasury?.Exists(gift => gift.f_Number < 0) == true;
    }

    /// <summary>The cards that the choice's awards may draw, if they are one-use cards alone; otherwise null.</summary>
    private static List<BG_Skill>? OneUseCardsDrawn(string script)
    {
        // A story award lists its cards in f_Skills. An optional award counts only with a card
        // probability above zero. A key that resolves to nothing adds no cards.
        var cards = (
            from call in AwardCall().Matches(script)
            let key = call.Groups["key"].Value
            let pool = call.Groups["name"].Value == "AddStoryAward" ? BG_StoryAward.Resolve(key)?.f_Skills
            : BG_OptionalAward.Resolve(key) is { f_SkillProbability: > 0 } optional ? optional.f_SkillPool
            : null
            from card in pool ?? []
            select card
        )
            .Distinct()
            .ToList();
        // The count is tested because All is true of an empty list, which would make a choice
        // without cards look like one that draws one-use cards.
        return cards.Count > 0 && cards.All(card => card.f_SkillType == SkillType.Consume) ? cards : null;
    }

    /// <summary>
    /// Takes a call with one quoted argument, in either kind of quote: AddStoryAward('Tale/Pay')
    /// gives the name AddStoryAward and the key Tale/Pay.
    /// </summary>
    [GeneratedRegex(@"\b(?<name>AddStoryAward|AddOptionalAward)\(\s*['""](?<key>[^'""]+)['""]\s*\)")]
    private static partial Regex AwardCall();

    /// <summary>
    /// Returns null when the announced and the given kinds agree, otherwise a message with both
    /// lists.
    /// </summary>
    private static string? Fault(BG_Events shown, IReadOnlyList<Conversation> talks)
    {
        if (shown.f_Story is not { } story)
            return $"{shown.f_name} has no story";

        // The free mode's list is the longer one, so the same story may have to be announced
        // differently on the two maps.
        var named = shown.f_FreeMode ? FreeMapKinds : StoryMapKinds;
        // Kinds that the panel has no word for are dropped, and Intersect removes duplicates. Both
        // sides are sorted so that SequenceEqual compares them without regard to order.
        var announced = (shown.f_AwardType ?? []).Intersect(named).Order().ToList();
        // A given kind that the panel cannot name turns into Other. A story that gives only timber
        // must be announced as Other on a campaign map, but as Wood in the free mode. Titles are
        // matched against the first conversation found, and the normal mode's come first.
        var given = KindsGiven(story, talks.FirstOrDefault(talk => talk.Title == story.f_Conversation))
            .Select(kind => named.Contains(kind) ? kind : QuestAwardType.Other)
            .Distinct()
            .Order()
            .ToList();
        return announced.SequenceEqual(given)
            ? null
            : $"{shown.f_name} announces [{string.Join(", ", announced)}] and gives [{string.Join(", ", given)}]";
    }

    /// <summary>Gains alone, each under the kind that names it: a cost announces nothing.</summary>
    private static HashSet<QuestAwardType> KindsGiven(BG_Story story, Conversation? talk)
    {
        var kinds = new HashSet<QuestAwardType>();
        void AddIf(bool given, QuestAwardType kind)
        {
            if (given)
                kinds.Add(kind);
        }

        foreach (var award in story.f_StoryAward ?? [])
        {
            AddIf(award.f_MoneyAdd > 0, QuestAwardType.Money);
            AddIf(award.f_Skills is not null, QuestAwardType.Skill);
            AddIf(award.f_HolyRelic is not null, QuestAwardType.HolyRelic);
            // Healing, raised health limits and new mates have no kind of their own and share
            // Other.
            AddIf(
                award.f_HpAdd > 0
                    || award.f_MainRoleHpAdd > 0
                    || award.f_TeamHpLimit > 0
                    || award.f_RoleHpLimit?.Exists(limit => limit.f_HpLimit > 0) == true
                    || award.f_RoleHp?.Exists(change => change.f_Hp > 0) == true
                    || award.f_RoleHpChange?.Exists(change => change.f_ChangePercent > 0) == true
                    || award.f_Mate is not null
                    || award.f_StoryMate is not null,
                QuestAwardType.Other
            );
            AddIf(award.f_RolesFavorability?.Exists(favour => favour.f_Value > 0) == true, QuestAwardType.Friendly);
            // A negative number is a payment, so a gift of -2 timber announces nothing.
            foreach (var gift in award.f_Treasury ?? [])
                AddIf(gift.f_Number > 0, KindOf(gift.f_Prop));

            // The story's battles pay as well, so the drops of each enemy group are counted.
            foreach (var drops in (award.f_Battle?.f_EnemyGroups ?? []).Select(AwardOfferService.DropsOf))
            {
                // The settlement pays in one good: gold, or else timber, or else iron.
                AddIf(drops.f_Money.X >= 1, QuestAwardType.Money);
                // With no gold, 3 timber and 2 iron, only Wood is added, because each good counts
                // only if those before it are below 1.
                AddIf(drops.f_Money.X < 1 && drops.f_Wood >= 1, QuestAwardType.Wood);
                AddIf(drops.f_Money.X < 1 && drops.f_Wood < 1 && drops.f_Iron >= 1, QuestAwardType.Iron);
                AddIf(drops.f_CardDropProbability > 0, QuestAwardType.Skill);
                AddIf(drops.f_HolyRelicDropProbability > 0, QuestAwardType.HolyRelic);
            }
        }

        // A reward left to chance is announced as soon as its probability is above zero and it has
        // a pool to draw from.
        foreach (var pool in story.f_OptionalAward ?? [])
        {
            AddIf(pool is { f_SkillProbability: > 0, f_SkillPool: not null }, QuestAwardType.Skill);
            AddIf(pool is { f_HolyRelicProbability: > 0, f_HolyRelicPool: not null }, QuestAwardType.HolyRelic);
            AddIf(pool is { f_RoleProbability: > 0, f_RolePool: not null }, QuestAwardType.Other);
        }

        // A shop is opened by a script and not by an award row, so it is found by searching the
        // conversation's scripts. Without a conversation there is no shop.
        AddIf(
            talk?.Entries.Any(entry => entry.Script.Contains(StoryScripts.OpenStoreName)) == true,
            QuestAwardType.Shop
        );
        return kinds;
    }

    /// <summary>The city's three materials by their own kinds; any other prop is an item.</summary>
    private static QuestAwardType KindOf(BG_RPGProp? prop) =>
        prop?.f_name switch
        {
            CityResources.WoodProp => QuestAwardType.Wood,
            CityResources.IronProp => QuestAwardType.Iron,
            CityResources.GemProp => QuestAwardType.Gems,
            _ => QuestAwardType.Item,
        };

    /// <summary>
    /// Databases that load as nothing are dropped by OfType. The normal mode's conversations stand
    /// before the free mode's, which decides a lookup by title.
    /// </summary>
    private static List<Conversation> TalksOfEveryMode() =>
        [
            .. DialogueDatabases
                .Of(GameModel.Normal)
                .Concat(DialogueDatabases.Of(GameModel.Freedom))
                .Select(StoryAssets.Load<DialogueDatabase>)
                .OfType<DialogueDatabase>()
                .SelectMany(database => database.Conversations),
        ];
}
