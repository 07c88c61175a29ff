/*
 * Loads table rows from YAML and checks keys, ids, order and the refusal of faulty files. Most
 * tests put files into the content folder and let the first read of a table, or EnsureLoaded, load
 * them all; some pass the text straight to LoadContent. The last two write a pack to disk and call
 * ReadAhead before Host.Start mounts it, and the later load must then give the same rows or the
 * same fault as the pack itself. A load is all or nothing: after a fault the tables are empty.
 */
using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Engine.Tests.Tables;

public class TableContentTests : EngineTest
{
    [Fact]
    public void RowsSpreadOverFilesFindEachOtherByKey()
    {
        // Slash names a card from another file, and Extra, declared apart, joins Cleave's steps
        // through f_Card. A path such as Slash/1 counts inline steps from 0, so f_Then leads to
        // the amounts 7 and 9.
        ContentFolder.Add(
            "tables/a.yaml",
            """
            BG_Step:
              Extra: { f_Card: Cleave, f_Amount: 9 }
            BG_Card:
              Slash:
                f_Upgrade: Cleave
                f_Suit: Swords
                f_Needs: { Cups: 2, Swords: 1 }
                f_Steps: [{ f_Amount: 6, f_Then: [Slash/1, Cleave/Extra] }, { f_Amount: 7 }]
            """
        );
        ContentFolder.Add("tables/more/b.yaml", "BG_Card: { Cleave: { f_name: Great slash, f_Uses: 0 } }");

        // Nothing was loaded explicitly: this first read does it, and a.yaml comes before
        // more/b.yaml, which puts Slash at index 0.
        var (slash, cleave) = (BG_Card.GetEntity(0), BG_Card.GetEntity(1));

        Assert.Equal(("Slash", "Great slash", cleave), (slash.f_name, cleave.f_name, slash.f_Upgrade));
        Assert.Equal([new(Suit.Cups, 2), new(Suit.Swords, 1)], slash.f_Needs!.ToList());
        Assert.Equal([7, 9], slash.f_Steps![0].f_Then!.Select(step => step.f_Amount));
        Assert.Equal("Extra", Assert.Single(cleave.f_Steps!).f_name);
        // Uses that are left out read -1, so a written 0 stays distinct from no entry.
        Assert.Equal((-1, 0, Suit.None), (slash.f_Uses, cleave.f_Uses, cleave.f_Suit));
    }

    [Fact]
    public void ThePackIsReadAgainAfterAReset()
    {
        ContentFolder.Add("tables/a.yaml", "BG_Card: { Slash: { f_Cost: 2 } }");
        Assert.Equal(2, BG_Card.Resolve("Slash")!.f_Cost);

        Repo.Instance.Reset();
        // Exactly one row is expected, so the second reading replaces the first and doesn't add to
        // it.
        Assert.Equal([("Slash", 2)], BG_Card.FindEntities().Select(card => (card.f_name, card.f_Cost)));
    }

    [Fact]
    public void AnIdComesFromTheKeyAloneUnlessTheRowGivesOne()
    {
        Repo.Instance.LoadContent("BG_Card: { Guard: { id: qcZpQqxgkEWiB+Q6rM0W/Q }, Slash: { f_Cost: 1 } }");

        // Saves point at design rows by id, so this text must never change.
        Assert.Equal("j+HRzhu5Q1oKTAe9s0RH6Q", BG_Card.Resolve("Slash")!.Id.ToString());
        // Resolve takes the text of an id as well as a key, and giving an id leaves the name as
        // the key.
        Assert.Equal("Guard", BG_Card.Resolve("qcZpQqxgkEWiB+Q6rM0W/Q")!.f_name);
    }

    [Fact]
    public void ARowCanAskForItsIndex()
    {
        // Rows that ask for an index get it first, here 0 and 2; the others fill the gaps in file
        // order, A at 1, B at 3 and C at 4.
        Repo.Instance.LoadContent("BG_Card: { Wood: { index: 2 }, A: {}, B: {}, C: {}, First: { index: 0 } }");

        Assert.Equal(["First", "A", "Wood", "B", "C"], BG_Card.FindEntities().Select(card => card.f_name));
    }

    /// <summary>
    /// The second text is what the message must contain besides the place. A key or id used twice
    /// also names the place of its first use in a.yaml. A suit is taken by name only, so 7 is
    /// refused, and index 2 fails because Slash and A make just two rows, 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("BG_Cards: { A: {} }", "no table named 'BG_Cards'")]
    [InlineData("BG_Card: { A: { f_Costs: 1 } }", "no field 'f_Costs'")]
    [InlineData("BG_Card: { A: { f_Cost: many } }", "whole number")]
    [InlineData("BG_Card: { A: { f_Suit: Coins } }", "Swords")]
    [InlineData("BG_Card: { A: { f_Suit: 7 } }", "Swords")]
    [InlineData("BG_Card: { A: { f_Days: [1, 5] } }", "pairs")]
    [InlineData("BG_Card: { A: { f_Upgrade: B } }", "no BG_Card row 'B'")]
    [InlineData("BG_Card: { Slash: {} }", "tables/a.yaml:1")]
    [InlineData("BG_Card: { A: { id: qcZpQqxgkEWiB+Q6rM0W/Q } }", "tables/a.yaml:1")]
    [InlineData("BG_Card: { A: { id: short } }", "22 characters")]
    [InlineData("BG_Card: { A: { index: 2 } }", "too few rows")]
    [InlineData("BG_Step: { A: {} }", "'f_Card' is missing")]
    public void AFaultyFileIsRefusedWithItsPlaceAndLoadsNothing(string yaml, string complaint)
    {
        ContentFolder.Add("tables/a.yaml", "BG_Card: { Slash: { id: qcZpQqxgkEWiB+Q6rM0W/Q } }");
        ContentFolder.Add("tables/b.yaml", "# A comment\n" + yaml);

        var fault = Assert.Throws<ContentException>(Repo.Instance.EnsureLoaded);

        Assert.StartsWith("tables/b.yaml:2:", fault.Message);
        Assert.Contains(complaint, fault.Message);
        // Even the faultless row of a.yaml must not stay behind.
        Assert.All(Repo.Instance.Tables, table => Assert.Empty(table.Rows));
    }

    /// <summary>
    /// In the first case the pack is just what was read ahead. In the second a file joins after the
    /// mount, so the rows read ahead are incomplete and Guard must still come last.
    /// </summary>
    [Theory]
    [InlineData("", "Cleave")]
    [InlineData("BG_Card: { Guard: { f_Upgrade: Slash } }", "Guard")]
    public void RowsReadAheadWhileTheHostStartsAreTheRowsThatTheMountedPackGives(string addedLater, string last)
    {
        var content = Host.Data.Subfolder("pack");
        content
            .Subfolder("tables")
            .WriteText("a.yaml", "BG_Card: { Slash: { f_Upgrade: Cleave }, Cleave: { f_Cost: 2 } }");
        content
            .Subfolder("tables")
            .Subfolder("more")
            .WriteText("b.yaml", "BG_Step: { Extra: { f_Card: Cleave, f_Amount: 9 } }");

        // This has to come before Host.Start, when the pack isn't mounted yet, so the files are
        // listed from the disk.
        Repository.ReadAhead(() => Repo.Instance, ContentFolder.FilesOnDisk(content.Path, "tables", ".yaml"));
        Host.Start(new HeadlessDevice(), Host.Data, content.Path);
        if (addedLater.Length > 0)
            ContentFolder.Add("tables/z.yaml", addedLater);

        var cleave = BG_Card.Resolve("Cleave");
        Assert.Equal(cleave, BG_Card.Resolve("Slash")!.f_Upgrade);
        Assert.Equal((2, 9), (cleave!.f_Cost, Assert.Single(BG_Step.FindEntities()).f_Amount));
        Assert.Equal(last, BG_Card.FindEntities()[^1].f_name);
    }

    [Fact]
    public void AFaultInRowsReadAheadIsMetAgainByTheLoad()
    {
        var content = Host.Data.Subfolder("pack");
        content.Subfolder("tables").WriteText("a.yaml", "BG_Card: { Slash: { f_Upgrade: Cleave } }");

        // No row Cleave exists, yet reading ahead doesn't throw here; the fault comes out at
        // EnsureLoaded, where a caller can meet it.
        Repository.ReadAhead(() => Repo.Instance, ContentFolder.FilesOnDisk(content.Path, "tables", ".yaml"));
        Host.Start(new HeadlessDevice(), Host.Data, content.Path);

        Assert.Contains("no BG_Card row 'Cleave'", Assert.Throws<ContentException>(Repo.Instance.EnsureLoaded).Message);
        Assert.All(Repo.Instance.Tables, table => Assert.Empty(table.Rows));
    }
}
