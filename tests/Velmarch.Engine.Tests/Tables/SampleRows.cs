/*
 * Declares the small set of tables that the row tests work on. BG_Card with its BG_Step rows
 * stands for design content, and BG_Run is the root of a saved tree: it owns friends, which own
 * habits, and refers to cards and a binder without owning them. Between them the fields cover the
 * kinds of value a row can hold, so a change to a field or an owner here shifts what those tests
 * expect.
 */
using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Engine.Tests.Tables;

/// <summary>
/// No member is 0, so the value of a fresh row, (Suit)0, differs from None and from both real
/// suits.
/// </summary>
public enum Suit
{
    None = -1,
    Swords = 1,
    Cups = 2,
}

/// <summary>A design table.</summary>
[Table]
public sealed partial class BG_Card
{
    public partial int f_Cost { get; set; }

    /// <summary>
    /// Applies when content leaves the field out; a row made by NewEntity starts at 0 instead.
    /// </summary>
    [Field(ContentDefault = -1)]
    public partial int f_Uses { get; set; }

    [Field(ContentDefault = Suit.None)]
    public partial Suit f_Suit { get; set; }
    /// <summary>
    /// A relation to a row of the same table.
    /// </summary>
    public partial BG_Card? f_Upgrade { get; set; }
    /// <summary>
    /// Has no setter because it is read from the owner links of the steps: a step joins by naming
    /// its card as owner.
    /// </summary>
    public partial List<BG_Step>? f_Steps { get; }
    public partial List<Vector2>? f_Days { get; set; }
    public partial OrderedDictionary<Suit, int>? f_Needs { get; set; }
    /// <summary>
    /// Without a setter, as the asset is loaded by the key given in content, and is null when there
    /// is none.
    /// </summary>
    public partial Picture? f_Picture { get; }
}

[Table(Owner = typeof(BG_Card))]
public sealed partial class BG_Step
{
    public partial int f_Amount { get; set; }
    /// <summary>
    /// Can be set, unlike f_Steps, as it is a relation between steps and not ownership.
    /// </summary>
    public partial List<BG_Step>? f_Then { get; set; }
}

/// <summary>The root of the saved tables, with a field of every kind.</summary>
[Table("46a42b7ee9bcbc7d 0ce0755c9d11f099", Saving = Saving.Always)]
public sealed partial class BG_Run
{
    public partial int f_Day { get; set; }
    public partial long f_Ticks { get; set; }
    public partial float f_Speed { get; set; }
    public partial bool f_IsOver { get; set; }
    public partial string? f_Seed { get; set; }
    public partial Vector2 f_Cell { get; set; }
    public partial Vector3 f_Place { get; set; }
    /// <summary>
    /// Holds a bare id, so it outlives the row it names, whereas f_Favourite and f_Deck drop a
    /// deleted card.
    /// </summary>
    public partial RowId f_Enemy { get; set; }
    public partial byte[]? f_State { get; set; }
    public partial Suit f_Suit { get; set; }
    /// <summary>
    /// The getter hands out a copy, so changes have to be assigned back; f_Sold gives the stored
    /// list itself.
    /// </summary>
    public partial List<Suit>? f_Suits { get; set; }
    public partial List<int>? f_Sold { get; set; }
    public partial List<string>? f_Names { get; set; }
    public partial OrderedDictionary<Suit, float>? f_Odds { get; set; }
    public partial OrderedDictionary<RowId, int>? f_Kills { get; set; }
    public partial BG_Card? f_Favourite { get; set; }
    public partial List<BG_Card>? f_Deck { get; set; }
    public partial BG_Binder? f_Binder { get; set; }
    public partial List<BG_Friend>? f_Friends { get; }
}

[Table(Owner = typeof(BG_Run), Saving = Saving.WhileUsed)]
public sealed partial class BG_Friend
{
    public partial List<BG_Habit>? f_Habits { get; }
}

[Table(Owner = typeof(BG_Friend))]
public sealed partial class BG_Habit;

[Table(Saving = Saving.WhileUsed)]
public sealed partial class BG_Binder;

/// <summary>An asset of which the pack has one, "sword".</summary>
public sealed record Picture(string Key)
{
    /// <summary>
    /// An explicit static constructor runs once, before the first Picture is made. Any other key,
    /// such as "spoon", gives null and so plays the missing asset.
    /// </summary>
    static Picture() => AssetStore.AddSource(key => key == "sword" ? new Picture(key) : null);
}
