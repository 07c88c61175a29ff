/*
 * Checks the tables' layout and what a save keeps of them, on the one shared Repo.Instance. The
 * constructor loads empty content before each test and Dispose resets the statics after it, so
 * rows made by one test don't reach the next.
 */
namespace Quenbrook.Velmarch.Game.Tests.Database;

public sealed class SchemaTests : IDisposable
{
    public SchemaTests() => Repo.Instance.LoadContent("");

    public void Dispose() => Statics.Reset();

    [Fact]
    public void NoTwoTablesOrFieldsShareAnId()
    {
        var tables = Repo.Instance.Tables;

        // Tables and fields draw on one pool of ids, so a field may not share its id with a table
        // either.
        Assert.Distinct(tables.SelectMany(table => table.Fields.Select(field => field.Id).Append(table.Id)));
    }

    [Fact]
    public void OnlyRunsTheAccountAndDeckGroupsAreSaved()
    {
        // A table without an owner link is a root; the rows of the others hang on an owner's row.
        // The comparison below also fixes the order of the roots.
        var savedRoots = Repo.Instance.Tables.Where(table => table is { IsSaved: true, OwnerLink: null });

        Assert.Equal(["BG_CardGroup", "BG_Player", "BG_SystemData"], savedRoots.Select(table => table.Name));
    }

    [Fact]
    public void EveryPlainFieldOfASavedTableCanBeSaved()
    {
        Repo.Instance.AddContent("BG_SystemData: { account: {} }\nBG_Player: { Normal: {} }");
        foreach (var table in Repo.Instance.Tables.Where(table => table is { IsSaved: true, OwnerLink: null }))
            table.Rows.ToList().ForEach(FillTree);
        var snapshot = Repo.Instance.Save();

        Repo.Instance.LoadContent("");
        Repo.Instance.Load(snapshot);

        // The list was saved empty and has to come back empty, not null. Comparing the two
        // snapshots alone would miss a difference that saving hides.
        Assert.Empty(BG_OneBattle.GetEntity(0).f_HPCost!);
        Assert.Equal(snapshot, Repo.Instance.Save());
    }

    [Fact]
    public void BattlesAndAbandonedRunsDoNotMakeSavesGrow()
    {
        var run = StartRun();
        var size = Repo.Instance.Save().Length;

        BG_Mates.NewEntity();
        BG_MateActionGroups.NewEntity();
        run.Delete();
        StartRun();

        // Deleting a run leaves its card group in the table, so two are counted, yet the save is
        // as long as with one run: neither the group left behind nor the rows made without an
        // owner add to it.
        Assert.Equal(2, BG_CardGroup.CountEntities);
        Assert.Equal(size, Repo.Instance.Save().Length);
    }

    private static BG_Player StartRun()
    {
        var run = BG_Player.NewEntity();
        BG_BasicData.NewEntity(run).f_CardGroup = BG_CardGroup.NewEntity();
        BG_Mates.NewEntity(run);
        return run;
    }

    /// <summary>
    /// Fills the row's plain fields, then adds one row to each nested table and goes down into it.
    /// It ends only because no table nests itself, directly or through others.
    /// </summary>
    private static void FillTree(Row row)
    {
        foreach (var field in row.Table.Fields.OfType<ValueField>())
            field.Set(row, SampleOf(field.ValueType));
        foreach (var field in row.Table.Fields.OfType<NestedField>())
            FillTree(field.Nested.NewRow(owner: row));
    }

    /// <summary>
    /// Strings and arrays have no parameterless constructor, so they get samples of their own.
    /// Other types get their default, such as 0 for an int or an empty list.
    /// </summary>
    private static object? SampleOf(Type type) =>
        type == typeof(string) ? "text"
        : type == typeof(byte[]) ? new byte[2]
        : Activator.CreateInstance(type);
}
