namespace Quenbrook.Velmarch.Engine.Tests.Widgets;

public sealed class TextTests : ScreenTest
{
    [Theory]
    [InlineData("Deal <color=#ff0000><b>5</b></color> damage", "Deal 5 damage")]
    [InlineData("<size=150%>a</size><br><size=+4>b", "a\nb")]
    [InlineData("1 < 2 > 0 <wave> <color=nonsense>", "1 < 2 > 0 <wave> <color=nonsense>")]
    [InlineData("</b></color>𠀀", "𠀀")]
    public void TagsAreObeyedAndOtherBracketsAreText(string value, string plain) =>
        Assert.Equal(plain, Label(value).PlainText);

    [Theory]
    [InlineData("one two three", 4.5f, "one two |three")]
    [InlineData("one two 3.", 4.5f, "one |two 3.")]
    [InlineData("一二三，四五", 3, "一二|三，|四五")]
    [InlineData("一二三四。\n五六七", 3, "一二|三四。\n|五六七")]
    [InlineData("一二", 1, "一|二")]
    [InlineData("一二三2。", 4, "一|二三2。")]
    [InlineData("一二【三】", 3, "一二|【三】")]
    [InlineData("a\n\nb", 9, "a\n|\n|b")]
    // A text that marks its words keeps each whole, and cuts one only where it cannot fit on a line of its own.
    [InlineData("最后的\u200b守望者", 4, "最后的\u200b|守望者")]
    [InlineData("最后的\u200b守望者", 8, "最后的\u200b守望者")]
    [InlineData("一\u200b二三四五", 3, "一\u200b|二三四|五")]
    // A number keeps the word that it counts on its line, in the midst of a text as at its end, unless nothing else
    // would keep a word whole; one that ends a sentence, or lies within a word, may end a line.
    [InlineData("each battle with 1 Resolve.", 8, "each battle with |1 Resolve.")]
    [InlineData("一二三4层五六", 4, "一二三|4层五六")]
    [InlineData("1 Hit", 2, "1 |Hit")]
    [InlineData("Lose 3. Then", 4, "Lose 3. |Then")]
    [InlineData("Hit 2x3 foes", 3.5f, "Hit 2x3 |foes")]
    [InlineData("each battle with 1.5 Resolve.", 11, "each battle with |1.5 Resolve.")]
    [InlineData("一二三4.5层五六", 5, "一二三|4.5层五六")]
    public void LinesBreakWhereTheLanguageAllows(string value, float ems, string expected)
    {
        var paragraph = new Paragraph(
            new Markup(24, new SpanStyle(null, 1, false, false)).Read(value, rich: false),
            0,
            _ => null
        );
        List<Line> lines = [];

        paragraph.Break(ems, lines);

        Assert.Equal(expected, string.Join('|', lines.Select(line => value[line.Start..line.End])));
    }

    [Theory]
    // A term the game keeps whole moves to the next line rather than parting there; so does a short tinted name.
    [InlineData("施加2层灼烧与中毒", 5, "施加2层|灼烧与中毒")]
    [InlineData("使守望者获得", 3, "使|守望者|获得")]
    [InlineData("对<color=#ff0000>科尔文</color>说", 4, "对|科尔文说")]
    // A tinted phrase breaks as any text does, and a term too long for a line is cut only as a last resort.
    [InlineData("<color=#ff0000>一二三四五六七八九</color>", 4, "一二三四|五六七|八九")]
    [InlineData("守望者", 2, "守望|者")]
    [InlineData("守望者。", 3, "守望|者。")]
    [InlineData("守望者」。", 3, "守望|者」。")]
    public void KeptWordsAndTintedNamesStayWhole(string value, float ems, string expected)
    {
        WholeWords.Keep(["灼烧", "守望者", "Burn"]);
        var paragraph = new Paragraph(
            new Markup(24, new SpanStyle(null, 1, false, false)).Read(value, rich: true),
            0,
            _ => null
        );
        List<Line> lines = [];

        paragraph.Break(ems, lines);

        Assert.Equal(expected, string.Join('|', lines.Select(line => paragraph.TextOf(line.Start, line.End))));
    }

    [Fact]
    public void ItShrinksToFitAndSaysWhenEvenThatFails()
    {
        var text = Label("Unbreakable");
        Assert.InRange(text.FittedFontSize, 13, 20);
        Assert.False(text.Overflows);

        text.Value = new string('字', 99);
        Assert.Equal((12, true), (text.FittedFontSize, text.Overflows));
    }

    [Fact]
    public void ItsPreferredSizeIsKnownAtOnceAndNeedsNoShrinking()
    {
        var text = Label("一二三四五六七八九");
        Assert.Equal((216, 90), (text.PreferredWidth, text.PreferredHeight));

        text.Node.Size = new(100, text.PreferredHeight);
        Assert.Equal(24, text.FittedFontSize);
    }

    [Fact]
    public void CurlyQuotesAreWideOnlyAmongChinese()
    {
        Assert.InRange(Label("’").PreferredWidth, 1, 12);
        Assert.Equal(48, Label("字’").PreferredWidth);
    }

    // Chinese sets its dash at the middle of the characters, and Latin lower, where its face puts it; either way
    // dashes in a row read as one line, without the gap that the face leaves round each. A Chinese line is as long as
    // the face's own joined dash, within a character's room for each dash.
    [Theory]
    [InlineData("口——口", 0.03f, 1.86f)]
    [InlineData("口———口", 0.03f, 2.86f)]
    [InlineData("H——H", -0.10f, 1.61f)]
    public void DashesLieAtTheHeightOfTheirScriptAndMeetAsOneLine(string value, float aboveMiddle, float ems)
    {
        const int Size = 96;
        Box(0, 0, 600, 200).Add(new Text { Value = value, FontSize = Size });

        using var image = Screenshot.Take(Screen.Width, Screen.Height);
        using var pixels = image.PeekPixels();
        var lit = (
            from y in Enumerable.Range(0, Screen.Height)
            from x in Enumerable.Range(0, 600)
            where pixels.GetPixelColor(x, y).Red > 128
            select (X: x, Y: y)
        ).ToHashSet();
        // The characters' ink spans the rows lit anywhere; the dashes' ink, the rows lit at the middle of the line.
        var middle = (lit.Min(p => p.X) + lit.Max(p => p.X)) / 2;
        var dash = lit.Where(p => p.X == middle).Select(p => p.Y).ToList();
        Assert.NotEmpty(dash);
        var (characters, dashes) = ((lit.Min(p => p.Y) + lit.Max(p => p.Y)) / 2f, (dash.Min() + dash.Max()) / 2);
        Assert.Equal(aboveMiddle, (characters - dashes) / Size, 0.01f);
        var (left, right) = (middle, middle);
        while (lit.Contains((left - 1, dashes)))
            left--;
        while (lit.Contains((right + 1, dashes)))
            right++;
        Assert.Equal(ems, (right - left + 1f) / Size, 0.02f);
    }

    // So the characters after them keep to the grid of the lines above and below.
    [Theory]
    [InlineData("口——口", "口口口口")]
    [InlineData("口———口。", "口口口口口。")]
    [InlineData("<b>口——</b>口", "口口口口")]
    public void ChineseDashesTakeACharactersRoomEach(string dashes, string characters) =>
        Assert.Equal(Label(characters).PreferredWidth, Label(dashes).PreferredWidth, 0.01f);

    // At 24 units a square picture stands 1.1 ems high: a tag that shows it larger anywhere makes it that large.
    [Theory]
    [InlineData("<sprite=7>", 1)]
    [InlineData("<sprite=7> <size=200%><sprite=7></size>", 2)]
    [InlineData("<size=200%><sprite=7></size> <sprite=7>", 2)]
    [InlineData("<size=50%><sprite=7></size>", 1)]
    [InlineData("<size=+12><size=36><sprite=7></size></size>", 1.5f)]
    public void APictureTakesTheLargestSizeThatItsTagsShowItAt(string value, float scale)
    {
        ContentFolder.Add("art/Digits.atlas/7.svg", Svg(""));
        var text = Label(value);
        text.Sprites = AssetStore.Load<SpriteAtlas>("Digits");

        Assert.Equal(1.1f * 24 * scale, text.PictureSize(text.Sprites["7"]!).Y, 3);
    }

    [Fact]
    public void ItKnowsWhatItCannotShow()
    {
        ContentFolder.Add("art/Digits.atlas/7.svg", Svg(""));
        var text = Label("★ ∞ · 】 年月日\n<sprite=7>");
        Assert.True(text.LacksGlyph);

        text.Sprites = AssetStore.Load<SpriteAtlas>("Digits");
        Assert.False(text.LacksGlyph);

        text.Value = "守\u200b望";
        Assert.False(text.LacksGlyph);

        text.Value = "\U0010FFF0";
        Assert.True(text.LacksGlyph);
    }

    [Theory]
    [InlineData("<sprite=7>", "art/Digits.atlas/7.svg:")]
    [InlineData("<sprite=talk/torn>", "art/talk/torn.svg:")]
    public void AMalformedPictureIsToldOnceByItsLineHoweverOftenTextsNamingItAreShaped(string tag, string place)
    {
        const string Malformed = "<svg xmlns='http://www.w3.org/2000/svg'><rect/></svg>";
        ContentFolder.Add("art/Digits.atlas/7.svg", Malformed);
        ContentFolder.Add("art/talk/torn.svg", Malformed);
        var atlas = AssetStore.Load<SpriteAtlas>("Digits");
        Assert.Empty(atlas.Sprites); // as a screen reserves what the atlas holds

        foreach (var value in new[] { tag, $"1 {tag}", $"{tag} 2" })
        {
            var text = Label(value);
            text.Sprites = atlas;
            Assert.True(text.LacksGlyph); // shown without it
            Assert.Empty(text.PicturesIn($"3 {tag}")); // as a conversation reserves its lines
        }

        var told = Assert.Single(TakeErrors(), error => error.StartsWith(place));
        Assert.Matches(@"^[^:]+:\d+: ", told); // by its line
    }

    [Fact]
    public void ATypewriterShowsLettersInTheirFinalPlacesAndColours()
    {
        var text = Box(0, 0, 200, 100).Add(new Text { Value = "<color=#ff0000>■</color>■", FontSize = 90 });
        AssertPixels((55, 50, Red), (145, 50, Rgba.White));

        text.VisibleCharacters = 1;
        AssertPixels((55, 50, Red), (145, 50, Rgba.Black));
    }

    [Fact]
    public void ATextThatGrewIsDrawnAsOneSetAtItsSizeFromTheStart()
    {
        var grown = Box(200, 200, 400, 200);
        grown.Add(new Text { Value = "Grow 长大", FontSize = 40 });
        for (var frame = 0; frame <= 40; frame++)
        {
            grown.Scale = new Vector2(1 + frame / 40f);
            RunFrames();
            using var _ = Screenshot.Take(Screen.Width, Screen.Height);
        }

        RunFrames();
        var held = Screenshot.Png();
        grown.Destroy();
        var still = Box(200, 200, 400, 200);
        still.Add(new Text { Value = "Grow 长大", FontSize = 40 });
        still.Scale = new Vector2(2);
        RunFrames();
        Assert.Equal(Screenshot.Png(), held);
    }

    private Text Label(string value) => Box(0, 0, 100, 40).Add(new Text { Value = value });
}
