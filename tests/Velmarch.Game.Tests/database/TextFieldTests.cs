/*
 * Checks how localized text fields are read from content, turned to and from bytes and strings,
 * and watched for changes. The constructor loads two key words and one role before each test, and
 * the tests reach them by name or by index: Burn is 0, Blank is 1. Blank has no f_Desc at first,
 * which makes it the target for the copies.
 */
using Quenbrook.Velmarch.Engine.Localization;

namespace Quenbrook.Velmarch.Game.Tests.Database;

public sealed class TextFieldTests : IDisposable
{
    public TextFieldTests() =>
        Repo.Instance.LoadContent(
            """
            BG_KeyWords:
              Burn: { f_Name: { en: Burn, zh: 灼烧 }, f_Desc: "词条,灼烧" }
              Blank: { f_Name: "" }
            BG_Role:
              Cook: { f_CampConversation: "Soup,Bread,Salt" }
            """
        );

    private static BGFieldMyString Description => BG_KeyWords._f_Desc;

    public void Dispose() => Statics.Reset();

    [Fact]
    public void ATextInPlaceBecomesAnEntryAndAnyOtherIsKeptRaw()
    {
        // The field holds a reference, not the text: parsed into table and key, it leads to the
        // entry made from the content's en and zh texts.
        var name = TextKey.Parse(BG_KeyWords.GetEntity("Burn")!.f_Name!.value)!.Value;

        Assert.Equal("灼烧", Localizer.Tables.Find(name.Table, name.Key)!.In(Locale.SimplifiedChinese));
        Assert.Equal("Soup,Bread,Salt", BG_Role.GetEntity(0).f_CampConversation!.value);
        Assert.Null(BG_KeyWords.GetEntity("Blank")!.f_Name);
    }

    [Fact]
    public void OnlyTheStringFormKeepsAnEmptyReference()
    {
        Description.FromBytes(1, Description.ToBytes(0)!);
        // The 13 bytes are four Chinese characters of 3 bytes each in UTF-8, and 1 for the comma.
        Assert.Equal((13, "词条,灼烧"), (Description.ToBytes(0)!.Length, Description.ToString(1)));

        // An empty string and a missing value part here: the string form gives an object with an
        // empty value, but its bytes are null, and empty bytes read back as no object at all.
        Description.FromString(1, "");
        Assert.Equal(("", null), (Description[1]!.value, Description.ToBytes(1)));

        Description.FromBytes(1, ArraySegment<byte>.Empty);
        Assert.Equal((null, ""), (Description[1], Description.ToString(1)));
    }

    [Fact]
    public void AnotherObjectIsAChangeButACopyIsSilent()
    {
        var (burn, blank) = (BG_KeyWords.GetEntity(0), BG_KeyWords.GetEntity(1));
        var (changed, visited) = (new List<Row>(), new List<int>());
        BG_KeyWords.Events.FieldChanged += (row, _) => changed.Add(row);
        // Runs before Blank is given a description, so only index 0 is visited.
        Description.ForEachValue(visited.Add);

        // Setting the same object again raises no event, nor does CopyValue, which makes both rows
        // share one object. The new object below does raise one, though its value is equal:
        // identity counts, not text.
        Description.Set(burn, burn.f_Desc);
        Description.CopyValue(Description, burn.Id, burn.Index, blank.Id);
        Assert.Same(burn.f_Desc, blank.f_Desc);
        blank.f_Desc = new MyLocalizationString(burn.f_Desc!.value);

        Assert.Equal([0], visited);
        Assert.Equal([blank], changed);
    }
}
