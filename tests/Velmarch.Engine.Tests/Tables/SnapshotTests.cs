/*
 * Saves the rows of a repository to bytes and loads them back, checking what returns, what is left
 * out and what is refused. The constructor loads two design cards before each test, because run
 * rows point at cards by id and a load has to find those ids again. A test then fills run rows,
 * calls Save, changes the repository, its content or the bytes, and calls Load. All of them work
 * on the one static Repo.Instance, so the order of saves, edits and loads within a test is what it
 * tests.
 */
using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Engine.Tests.Tables;

public class SnapshotTests : EngineTest
{
    /// <summary>
    /// Neither row gives an id, so each gets one from its key alone. That is why loading this text
    /// a second time yields cards that saved references still find.
    /// </summary>
    private const string Cards = "BG_Card: { Slash: {}, Guard: {} }";

    public SnapshotTests() => Repo.Instance.LoadContent(Cards);

    private static BG_Card Slash => BG_Card.GetEntity("Slash")!;

    private static BG_Card Guard => BG_Card.GetEntity("Guard")!;

    [Fact]
    public void EveryKindOfFieldSurvivesARestart()
    {
        var run = BG_Run.NewEntity();
        (run.f_name, run.f_Day, run.f_Ticks, run.f_Speed, run.f_IsOver) = ("营地", -3, long.MaxValue, 0.1f, true);
        (run.f_Seed, run.f_Cell, run.f_Place, run.f_Enemy) = ("", new(1, 2), new(3, 4, 5), Slash.Id);
        (run.f_State, run.f_Suit, run.f_Suits, run.f_Sold) = ([1, 0], Suit.None, [Suit.Cups], []);
        (run.f_Odds, run.f_Kills) = (new() { [Suit.Cups] = 0.5f, [Suit.Swords] = 2 }, new() { [Guard.Id] = 4 });
        (run.f_Favourite, run.f_Deck, run.f_Binder) = (Guard, [Slash, Guard, Slash], BG_Binder.NewEntity());
        // The ids are noted in the order of creation, since the old row objects are no measure of
        // what a load brings back; the same order is expected from f_Friends.
        RowId[] friends = [BG_Friend.NewEntity(run).Id, BG_Friend.NewEntity(run).Id];

        var snapshot = Repo.Instance.Save();
        Repo.Instance.LoadContent(Cards);
        Repo.Instance.Load(snapshot);

        // The row is fetched anew, so that the assertions read the table's loaded row and not the
        // object filled above.
        run = BG_Run.GetEntity(0);
        Assert.Equal(
            ("营地", -3, long.MaxValue, 0.1f, true),
            (run.f_name, run.f_Day, run.f_Ticks, run.f_Speed, run.f_IsOver)
        );
        Assert.Equal(("", new(1, 2), new(3, 4, 5), Slash.Id), (run.f_Seed, run.f_Cell, run.f_Place, run.f_Enemy));
        Assert.Equal([1, 0], run.f_State);
        Assert.Equal((Suit.None, Suit.Cups), (run.f_Suit, Assert.Single(run.f_Suits!)));
        Assert.Empty(run.f_Sold!);
        // This field was never set, while f_Sold was set to an empty list: the snapshot has to
        // keep null and empty apart.
        Assert.Null(run.f_Names);
        Assert.Equal([new(Suit.Cups, 0.5f), new(Suit.Swords, 2)], run.f_Odds!.ToList());
        Assert.Equal(4, run.f_Kills![Guard.Id]);
        Assert.Equal((Guard, BG_Binder.GetEntity(0)), (run.f_Favourite, run.f_Binder));
        Assert.Equal([Slash, Guard, Slash], run.f_Deck);
        Assert.Equal(friends, run.f_Friends!.Select(friend => friend.Id));
        // A second save gives equal bytes, so the load lost nothing that a save writes, row order
        // and ids included.
        Assert.Equal(snapshot, Repo.Instance.Save());
    }

    /// <summary>Saves on the players' disks must stay readable, so the written form may not drift by a byte.</summary>
    [Fact]
    public void TheWrittenFormStaysByteForByte()
    {
        var run = BG_Run.NewEntity();
        (run.f_name, run.f_Day, run.f_Ticks, run.f_Speed, run.f_IsOver) = ("营地", -3, long.MaxValue, 0.1f, true);
        (run.f_Seed, run.f_Cell, run.f_Place, run.f_Enemy) = ("", new(1, 2), new(3, 4, 5), Slash.Id);
        (run.f_State, run.f_Suit, run.f_Suits, run.f_Sold) = ([1, 0], Suit.None, [Suit.Cups], []);
        (run.f_Odds, run.f_Kills) = (new() { [Suit.Cups] = 0.5f, [Suit.Swords] = 2 }, new() { [Guard.Id] = 4 });
        (run.f_Favourite, run.f_Deck, run.f_Binder) = (Guard, [Slash, Guard, Slash], BG_Binder.NewEntity());
        // The first friend has a habit and the second has none, so the bytes cover an owner both
        // with and without nested rows.
        BG_Habit.NewEntity(BG_Friend.NewEntity(run));
        BG_Friend.NewEntity(run);
        BG_Habit.NewEntity(BG_Friend.NewEntity()); // a scratch row, left out

        var snapshot = Repo.Instance.Save();

        // Row ids are part of the snapshot, so the fixed hash also needs NewEntity to give the
        // same ids on every run of this test.
        Assert.Equal(
            (905, "AA70BEAF513A9526"),
            (snapshot.Length, Convert.ToHexString(System.IO.Hashing.XxHash3.Hash(snapshot)))
        );
    }

    [Fact]
    public void ARowKeptOverALoadStandsForTheLoadedOneWhileKeptListsStayAsTheyWere()
    {
        // Taken before there is a run, so that loading it takes the run away.
        var empty = Repo.Instance.Save();
        var run = BG_Run.NewEntity();
        (run.f_Day, run.f_Sold) = (1, [1]);
        var snapshot = Repo.Instance.Save();
        run.f_Day = 2;
        // The list is changed in place after the save: the snapshot holds [1], the kept list [1,
        // 2]. The load must not write into a list that a caller still holds.
        run.f_Sold.Add(2);
        var keptList = run.f_Sold;
        // A card is a design row, whose fields a snapshot doesn't carry, so neither load below
        // puts the cost back.
        Slash.f_Cost = 5;

        Repo.Instance.Load(empty);
        Assert.True(run.IsDeleted);
        // The snapshot has a row with the same id, so the deleted object comes to stand for it and
        // reads day 1 again.
        Repo.Instance.Load(snapshot);

        Assert.Equal((1, 0), (run.f_Day, run.Index));
        Assert.True(run == BG_Run.GetEntity(0));
        Assert.Equal([1, 2], keptList);
        Assert.Equal(5, Slash.f_Cost);

        // Writing through the kept object must reach the table's row, and not a copy left from
        // before the load.
        run.f_Day = 3;
        var friend = BG_Friend.NewEntity(run);
        Assert.Equal(3, BG_Run.GetEntity(0).f_Day);
        Assert.Equal([friend], BG_Run.GetEntity(0).f_Friends);
    }

    [Fact]
    public void ScratchRowsStayInPlayButOutOfTheSave()
    {
        var run = BG_Run.NewEntity();
        BG_Habit.NewEntity(BG_Friend.NewEntity());
        BG_Binder.NewEntity();
        // A habit without an owner is saved, whereas the habit above goes with its scratch friend.
        // A binder is saved only when a row refers to it, as the run does on the next line.
        var (friend, ownerless) = (BG_Friend.NewEntity(run), BG_Habit.NewEntity());
        run.f_Binder = BG_Binder.NewEntity();

        var snapshot = Repo.Instance.Save();
        // The scratch friend still holds index 0 after the save: only the load drops it.
        Assert.Equal(1, friend.Index);
        Repo.Instance.Load(snapshot);

        Assert.Equal([friend], BG_Friend.FindEntities());
        Assert.Equal([ownerless], BG_Habit.FindEntities());
        Assert.Equal([run.f_Binder], BG_Binder.FindEntities());
    }

    [Fact]
    public void ADesignRowThatIsGoneReadsAsNone()
    {
        var run = BG_Run.NewEntity();
        (run.f_Favourite, run.f_Deck) = (Slash, [Slash, Guard]);
        var snapshot = Repo.Instance.Save();

        // Stab takes the place that Slash had, so a reference kept by position would wrongly find
        // it; by id, Slash is gone.
        Repo.Instance.LoadContent("BG_Card: { Stab: {}, Guard: {} }");
        Repo.Instance.Load(snapshot);

        Assert.Null(run.f_Favourite);
        // A list drops the missing row and closes up, rather than keep a null in its place.
        Assert.Equal([Guard], run.f_Deck);
    }

    [Fact]
    public void ALaterVersionReadsWhatItStillHas()
    {
        var run = BG_Run.NewEntity();
        (run.f_Day, run.f_Speed, run.f_Seed, run.f_Deck) = (7, 2, "abc", [Slash]);
        BG_Friend.NewEntity(run);
        // The saved data has no such table, and the load must empty it rather than leave this row.
        Later.BG_Pet.NewEntity();

        Later.Repo.Instance.Load(Repo.Instance.Save());

        var later = Later.BG_Run.GetEntity(run.Id)!;
        // Fields that both versions share keep their values; f_Speed, saved as 2, reads null and
        // f_Luck, which wasn't saved, reads 0.
        Assert.Equal((7, "abc", null, 0), (later.f_Day, later.f_Seed, later.f_Speed, later.f_Luck));
        Assert.Equal(0, Later.BG_Pet.CountEntities);
    }

    [Fact]
    public void EveryCutAndEveryAlteredByteIsRefusedAndChangesNothing()
    {
        var run = BG_Run.NewEntity();
        (run.f_Day, run.f_Deck) = (1, [Slash]);
        var snapshot = Repo.Instance.Save();
        var body = SnapshotEnvelope.Open(snapshot);
        // Differs from the saved day 1, so that a load which failed halfway would show in the last
        // assertion.
        run.f_Day = 2;

        // Each position gives two faulty inputs: the whole snapshot with one bit flipped there,
        // and only the bytes before it, from none to all but the last.
        for (var at = 0; at < snapshot.Length; at++)
        {
            byte[] altered = [.. snapshot];
            altered[at] ^= 1;
            Assert.Throws<SnapshotException>(() => Repo.Instance.Load(altered));
            Assert.Throws<SnapshotException>(() => Repo.Instance.Load(snapshot.AsSpan(..at)));
        }

        // A checksum that fits doesn't make a body whole.
        for (var at = 0; at < body.Length; at++)
            Assert.Throws<SnapshotException>(() => Repo.Instance.Load(SnapshotEnvelope.Seal(body.AsSpan(..at))));

        Assert.Equal(2, BG_Run.GetEntity(0).f_Day);
    }
}
