/*
 * Checks how table rows behave in memory, using the sample tables BG_Card, BG_Run, BG_Friend,
 * BG_Habit and BG_Binder. Rows are made with NewEntity or from content text given to the Repo,
 * then changed through their properties or by name. The tests pin down what callers get back:
 * stored object or copy, null or empty list, which rows a deletion takes along, and which changes
 * raise events. Several expectations rest on table order, so the order in which a test creates its
 * rows matters.
 */
using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Engine.Tests.Tables;

public class RowTests : EngineTest
{
    [Fact]
    public void IdTextIsBase64OfBothHalvesLowByteFirst()
    {
        // The bytes run 00 to 07 from the first half, then 08 to 0E and FF from the second.
        // Sixteen bytes make 22 characters once the two padding signs are dropped.
        var id = new RowId(0x0706050403020100, 0xFF0E0D0C0B0A0908);

        Assert.Equal("AAECAwQFBgcICQoLDA0O/w", id.ToString());
        Assert.Equal(id, RowId.Parse("AAECAwQFBgcICQoLDA0O/w"));
        Assert.Null(BG_Card.GetEntity(RowId.Parse("AAAAAAAAAAAAAAAAAAAAAA")));
        // "Slash" is too short, and the last text has the right length but holds a character
        // outside the alphabet.
        Assert.All([null, "", "Slash", "AAECAwQFBgcICQoLDA0O!w"], text => Assert.False(RowId.TryParse(text, out _)));
    }

    [Fact]
    public void ANewRowHoldsZerosAndNullsWhateverContentWouldGet()
    {
        var (card, run) = (BG_Card.NewEntity(), BG_Run.NewEntity());

        // Content that leaves out f_Uses or f_Suit gets -1 and Suit.None; NewEntity passes those
        // defaults by and gives plain zeros.
        Assert.Equal((0, (Suit)0, RowId.Empty), (card.f_Uses, card.f_Suit, run.f_Enemy));
        Assert.All(new object?[] { run.f_Seed, run.f_Sold, run.f_Odds, run.f_Deck, run.f_Friends }, Assert.Null);
        // An id that is already taken is refused.
        Assert.Throws<ArgumentException>(() => BG_Card.NewEntity(card.Id));
    }

    [Fact]
    public void LookUpsAppendSortStablyAndRefuseABadIndex()
    {
        Assert.Null(BG_Card.FindEntity());
        Repo.Instance.AddContent("BG_Card: { A: { f_Cost: 2 }, B: { f_Cost: 1 }, C: { f_Cost: 2 }, D: {} }");

        // The arguments are a filter, a list to append to and a comparison. D costs 0 and fails
        // the filter, so it is there only because it was passed in. A and C both cost 2 and keep
        // their table order.
        var found = BG_Card.FindEntities(c => c.f_Cost > 0, [BG_Card.GetEntity(3)], (a, b) => a.f_Cost - b.f_Cost);

        Assert.Equal(["D", "B", "A", "C"], found.Select(card => card.f_name));
        Assert.Equal(BG_Card.GetEntity("A"), BG_Card.FindEntity());
        Assert.Null(BG_Card.GetEntity("E"));
        // An unknown name gives null, but an index past the last row, here 3, throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => BG_Card.GetEntity(4));
    }

    [Fact]
    public void ValueListsAreTheStoredObjectButEnumListsAreCopies()
    {
        var run = BG_Run.NewEntity();
        (run.f_Sold, run.f_Suits) = ([], [Suit.Cups]);

        // Works only because the empty list was kept as an object; an enum list set to empty, as
        // below, reads back as null.
        run.f_Sold.Add(3);
        run.f_Suits.Add(Suit.Swords);

        Assert.Equal([3], run.f_Sold);
        Assert.Equal([Suit.Cups], run.f_Suits);
        run.f_Suits = [];
        Assert.Null(run.f_Suits);
    }

    [Fact]
    public void RelationListsKeepRepeatsAndRemoveEveryCopy()
    {
        var (run, a, b) = (BG_Run.NewEntity(), BG_Card.NewEntity(), BG_Card.NewEntity());
        run.f_Deck = [a, b];
        run.f_Deck_Add(a);
        // Clears a copy that the getter made, so the deck itself keeps its three entries.
        run.f_Deck.Clear();

        Assert.Equal([a, b, a], run.f_Deck);
        // The card is in the deck twice, but the run is listed once.
        Assert.Equal([run], a.RelatedRunListUsingDeckRelation);

        run.f_Deck_Remove(a);
        // One call took out both copies of a; a relation list that runs empty, from either side,
        // reads as null.
        Assert.Equal([b], run.f_Deck);
        Assert.Null(a.RelatedRunListUsingDeckRelation);

        run.f_Deck_Remove(b);
        Assert.Null(run.f_Deck);
        // The whole message is compared, so the exception must carry no parameter name, which .NET
        // would append to it.
        Assert.Equal(
            "Can not add a related entity, cause value is null",
            Assert.Throws<ArgumentNullException>(() => run.f_Deck_Add(null)).Message
        );
        Assert.Throws<ArgumentNullException>(() => run.f_Deck_Remove(null));
    }

    [Fact]
    public void AnOwnersListFollowsTheLinksInTableOrder()
    {
        var (run, other) = (BG_Run.NewEntity(), BG_Run.NewEntity());
        var (first, second) = (BG_Friend.NewEntity(), BG_Friend.NewEntity(run));
        Assert.Equal([second], run.f_Friends);

        // Linked after second but created before it, so it comes first: the list is ordered by
        // place in the table, not by time of linking.
        first.f_Run = run;
        Assert.Equal([first, second], run.f_Friends);

        second.f_Run = other;
        Assert.Equal([first], run.f_Friends);
        Assert.Equal([second], other.f_Friends);
    }

    [Fact]
    public void DeletingCascadesDownButNotAlongRelationsAndKeepsTheOrder()
    {
        var (run, other) = (BG_Run.NewEntity(), BG_Run.NewEntity());
        run.f_Binder = BG_Binder.NewEntity();
        var habit = BG_Habit.NewEntity(BG_Friend.NewEntity(run));
        var (second, third) = (BG_Friend.NewEntity(other), BG_Friend.NewEntity(other));

        // The friend goes with its run and the habit with its friend, while the binder is merely
        // referred to and stays. The second call does nothing.
        run.Delete();
        run.Delete();

        Assert.True(habit.IsDeleted);
        Assert.Equal((1, 1), (BG_Binder.CountEntities, BG_Run.CountEntities));
        // The deleted friend had index 0, so second and third move down from 1 and 2; a deleted
        // row reports -1.
        Assert.Equal((-1, 0, 1), (run.Index, second.Index, third.Index));
    }

    [Fact]
    public void ADeletedRowDropsOutOfRelationsButStaysInIdFields()
    {
        var (run, card) = (BG_Run.NewEntity(), BG_Card.NewEntity());
        (run.f_Favourite, run.f_Deck, run.f_Enemy) = (card, [card], card.Id);

        // Deleting the current row inside ForEachEntity is allowed. The relations then read as
        // null, while f_Enemy is a bare id that nothing clears.
        BG_Card.ForEachEntity(row => row.Delete());

        Assert.Equal((null, null, card.Id), (run.f_Favourite, run.f_Deck, run.f_Enemy));
    }

    [Fact]
    public void OnlyRealChangesAreAnnounced()
    {
        var heard = new List<string>();
        BG_Run.Events.RowAdded += _ => heard.Add("added");
        BG_Run.Events.FieldChanged += (_, field) => heard.Add(field.Name);
        BG_Run.Events.RowDeleted += _ => heard.Add("deleted");

        var run = BG_Run.NewEntity();
        run.f_Day = 2;
        // Writes the value already held, so nothing is announced; the change to 3 is silent
        // because events are off.
        run.f_Day = 2;
        BG_Run.Events.IsOn = false;
        run.f_Day = 3;
        BG_Run.Events.IsOn = true;
        run.Delete();

        Assert.Equal(["added", "f_Day", "deleted"], heard);
    }

    [Fact]
    public void WritingByNameIsHeldToTheFieldsType()
    {
        var run = BG_Run.NewEntity();
        // Names are given here without the "f_" prefix that field.Name has in the events.
        run.Set("Day", 4);

        // A float is not converted to fit an int field, and neither refused write changes the 4.
        Assert.Throws<InvalidCastException>(() => run.Set("Day", 5f));
        Assert.Throws<ArgumentException>(() => run.Set("Night", 5));
        Assert.Equal((4, 4), (run.f_Day, run.Get<int>("Day")));
    }

    [Fact]
    public void AssetsLoadAtOnceOrOnALaterFrameAndAMissingOneIsNull()
    {
        Repo.Instance.LoadContent("BG_Card: { A: { f_Picture: sword }, B: { f_Picture: spoon }, C: {} }");
        var (loaded, reported) = (new List<Picture>(), new List<RowId>());
        Repo.Instance.AssetMonitor.IsEnabled = true;
        Repo.Instance.AssetMonitor.AssetLoaded += (_, row) => reported.Add(row);

        BG_Card.ForEachEntity(card => card.Loadf_PictureAsync(loaded.Add));
        // The callbacks wait for a later frame. They then run only for A: the missing asset of B
        // and the absent one of C bring no call with null.
        Assert.Empty(loaded);
        RunFrames();

        // Picture is a record, so a new one with the same key equals the loaded one.
        Assert.Equal([new Picture("sword")], loaded);
        Assert.Equal([BG_Card.GetEntity(0).Id], reported);
        Assert.Equal(["sword", null, null], BG_Card.FindEntities().Select(card => card.f_Picture?.Key).ToList());
        // B was asked for twice, by the load and by the getter, yet a single error is logged.
        Assert.Contains("'spoon'", Assert.Single(TakeErrors()));
    }
}
