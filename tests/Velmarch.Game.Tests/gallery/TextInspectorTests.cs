/*
 * Checks the inspector that looks over the texts of the scene and reports blemishes in how they
 * are written or laid out. Each test builds a canvas with one label, runs a TextInspector over it
 * and compares the findings with the one blemish expected, or with none. The comparison takes in
 * the whole list, so a second finding on the same label fails the case as well. Label width and
 * font size are chosen together, since they decide where the lines break. The kept words and the
 * locale are set outside the label, and when they are set matters to the result.
 */
using Quenbrook.Velmarch.Engine.Tests;
using Quenbrook.Velmarch.Workbench.Gallery;

namespace Quenbrook.Velmarch.Game.Tests.Gallery;

public sealed class TextInspectorTests : EngineTest
{
    /// <summary>
    /// Half-width marks count only beside Chinese: the comma in "等级 1, 经验" follows a digit and
    /// passes. A tier is named twice only when a numeral in the name meets a level, so "Deck II"
    /// and "Small Mercy LV.4" pass, as does a name with a mere dot. A lone character is a blemish
    /// when it is left over: "化" passes as a whole text, and so does "一\n二", but after a wrapped
    /// line it is reported, even with a stop behind it.
    /// </summary>
    [Theory]
    [InlineData("攻击，防御。", 400, null)]
    [InlineData("攻击,防御", 400, "has half-width punctuation among Chinese")]
    [InlineData("要离开吗?", 400, "has half-width punctuation among Chinese")]
    [InlineData("获得(3)", 400, "has half-width punctuation among Chinese")]
    [InlineData("他说\"走\"", 400, "has half-width punctuation among Chinese")]
    [InlineData("守望者's", 400, "has half-width punctuation among Chinese")]
    [InlineData("攻击-防御", 400, "has half-width punctuation among Chinese")]
    [InlineData("提示:攻击", 400, "has half-width punctuation among Chinese")]
    [InlineData("攻击;防御", 400, "has half-width punctuation among Chinese")]
    [InlineData("He said \"go\" - Warden's", 400, null)]
    [InlineData("Lv. 1, EXP 0/35 (max)", 400, null)]
    [InlineData("等级 1, 经验", 400, null)]
    [InlineData("一二三四五六七八九十", 120, null)]
    [InlineData("一\n二", 120, null)]
    [InlineData("击败敌人。 10/10", 400, "sets a space after a full-width stop")]
    [InlineData("击败敌人 10/10", 400, null)]
    [InlineData("攻击。\n防御", 400, null)]
    [InlineData("Over Here!. Lv1", 400, "doubles its stop")]
    [InlineData("Wait... Hew. Lv1", 400, null)]
    [InlineData("燎原·贰 2级", 400, "names its tier twice, in its name and by its level")]
    [InlineData("Pyre II. Lv. 2", 400, "names its tier twice, in its name and by its level")]
    [InlineData("小小慈悲·二 2级", 400, "names its tier twice, in its name and by its level")]
    [InlineData("小小慈悲III 3级", 400, "names its tier twice, in its name and by its level")]
    [InlineData("Small Mercy IV Lv. 4", 400, "names its tier twice, in its name and by its level")]
    [InlineData("Small Mercy LV.4", 400, null)]
    [InlineData("Deck II", 400, null)]
    [InlineData("伊索德·雷恩 2级", 400, null)]
    [InlineData("一二", 24, "leaves one Chinese character on a line")]
    [InlineData("攻击防御攻击防御\n化", 120, "leaves one Chinese character on a line")]
    [InlineData("攻击防御攻击防御\n化。", 120, "leaves one Chinese character on a line")]
    [InlineData("攻击防御攻击防御\n化解", 120, null)]
    [InlineData("化", 400, null)]
    [InlineData("攻击防御攻击防御\n12", 120, null)]
    [InlineData("123 456", 60, "parts a number from its word")]
    [InlineData("1 Hit", 48, "parts a number from its word")]
    [InlineData("with 1 Resolve", 150, null)]
    public void ItFindsChineseSetAsChineseIsNotSet(string value, float width, string? blemish)
    {
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        // Shrinking is off so that a narrow label breaks its lines instead of setting smaller
        // type. A Chinese character at 24 px is 24 px wide: 120 px hold five, so ten fill two
        // lines evenly, while 24 px hold one and leave "一二" as two lone characters.
        new Node("Label", canvas) { Size = new(width, 200) }.Add(
            new Text
            {
                Value = value,
                ShrinkToFit = false,
                FontSize = 24,
            }
        );
        using var inspector = new TextInspector();

        var found = inspector.Inspect();

        // A finding quotes something in single quotes, then names the blemish, then may add
        // details after a colon. The third piece between quotes, cut at the colon, is therefore
        // the blemish alone.
        Assert.Equal(blemish is null ? [] : [blemish], found.Select(line => line.Split('\'')[2].Split(':')[0].Trim()));
    }

    [Theory]
    [InlineData("en", "LV.1", null)]
    [InlineData("zh-Hans", "1级", null)]
    [InlineData("zh-Hans", "LV.1", "writes a level the Latin way among Chinese")]
    [InlineData("zh-Hans", "劈砍 Lv1", "writes a level the Latin way among Chinese")]
    public void ItFindsALevelWrittenTheLatinWayInChinese(string language, string value, string? blemish)
    {
        // The same "LV.1" passes in English and is reported in Chinese, though the text itself
        // holds no Chinese character: the locale decides, not the neighbouring letters.
        Localizer.Locale = Locale.Find(language)!;
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        new Node("Label", canvas) { Size = new(400, 60) }.Add(new Text { Value = value, FontSize = 24 });
        using var inspector = new TextInspector();

        var found = inspector.Inspect();

        Assert.Equal(blemish is null ? [] : [blemish], found.Select(line => line.Split('\'')[2].Split(':')[0].Trim()));
    }

    [Theory]
    [InlineData("Crossbowman", 200, null)]
    [InlineData("Crossbowman", 60, "breaks a word between lines")]
    [InlineData("Cutpurse and Crossbowman", 140, null)]
    public void ItFindsAWordBrokenBetweenLines(string value, float width, string? blemish)
    {
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        // This label may shrink, but not below 18 px. At 60 px wide "Crossbowman" doesn't fit even
        // then and is broken inside the word; at 140 px the longer text can break at its spaces.
        new Node("Label", canvas) { Size = new(width, 200) }.Add(
            new Text
            {
                Value = value,
                FontSize = 24,
                MinFontSize = 18,
            }
        );
        using var inspector = new TextInspector();

        var found = inspector.Inspect();

        Assert.Equal(blemish is null ? [] : [blemish], found.Select(line => line.Split('\'')[2].Split(':')[0].Trim()));
    }

    /// <summary>
    /// At 96 px a line holds four characters, so the plain break falls after "一二三灼" and splits the
    /// kept word. If the word is kept before the text is laid out, the break moves in front of it.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "splits \"灼烧\" between lines")]
    public void ItFindsAKeptWordSplitBetweenLines(bool keptBeforeShaping, string? blemish)
    {
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        var text = new Node("Label", canvas) { Size = new(96, 200) }.Add(
            new Text
            {
                Value = "一二三灼烧四五",
                ShrinkToFit = false,
                FontSize = 24,
            }
        );
        if (keptBeforeShaping)
            WholeWords.Keep(["灼烧"]);
        // Read only for its effect: it lays the text out now, with the words kept so far. The Keep
        // after it tells the inspector of the word without moving the lines already broken, which
        // is what the false case relies on.
        _ = text.Overflows;
        WholeWords.Keep(["灼烧"]);
        using var inspector = new TextInspector();

        var found = inspector.Inspect();

        Assert.Equal(blemish is null ? [] : [blemish], found.Select(line => line.Split('\'')[2].Split(':')[0].Trim()));
    }

    /// <summary>
    /// Five characters fit on a line, so it breaks between "承受" and "伤害", which is a proper place.
    /// The kept word "受伤" happens to lie across that break and is reported, unless the text carries
    /// a zero-width space there to mark that two words meet.
    /// </summary>
    [Theory]
    [InlineData("一二三承受伤害四五", "splits \"受伤\" between lines")]
    [InlineData("一二三承受\u200b伤害四五", null)]
    public void ItTakesATextsOwnWordMarkForWhereTwoWordsPart(string value, string? blemish)
    {
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        var text = new Node("Label", canvas) { Size = new(120, 200) }.Add(
            new Text
            {
                Value = value,
                ShrinkToFit = false,
                FontSize = 24,
            }
        );
        _ = text.Overflows;
        WholeWords.Keep(["受伤"]);
        using var inspector = new TextInspector();

        var found = inspector.Inspect();

        Assert.Equal(blemish is null ? [] : [blemish], found.Select(line => line.Split('\'')[2].Split(':')[0].Trim()));
    }

    /// <summary>
    /// At x 20 the label, 200 px wide, reaches past the edge of the screen; at 400 it lies inside.
    /// Under a parent with a ClipMask the same place is not reported.
    /// </summary>
    [Theory]
    [InlineData(400, false, null)]
    [InlineData(20, false, "is cut by the edge of the screen")]
    [InlineData(20, true, null)]
    public void ItFindsTextThatTheScreensEdgeCuts(float x, bool inAClippedList, string? blemish)
    {
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        var list = new Node("List", canvas);
        if (inAClippedList)
            list.Add<ClipMask>();
        new Node("Label", list) { Size = new(200, 60), WorldPosition = new(x, 500) }.Add(
            new Text { Value = "Thornwick and Millford", FontSize = 24 }
        );
        using var inspector = new TextInspector();

        var found = inspector.Inspect();

        Assert.Equal(blemish is null ? [] : [blemish], found.Select(line => line.Split('\'')[2].Split(':')[0].Trim()));
    }

    /// <summary>
    /// What counts is the size on the screen, font size times scale, and 18 px is still large
    /// enough: 24 × 0.75 gives 18 and passes, 24 × 0.74 gives 17.76, is reported and is written as
    /// 17.8.
    /// </summary>
    [Theory]
    [InlineData(24, 1, null)]
    [InlineData(18, 1, null)]
    [InlineData(24, 0.7f, "is set at 16.8 px")]
    [InlineData(24, 0.74f, "is set at 17.8 px")]
    [InlineData(24, 0.75f, null)]
    [InlineData(16, 1, "is set at 16 px")]
    public void ItFindsTypeTooSmallToReadOnTheScreen(float fontSize, float scale, string? blemish)
    {
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        // The scale sits on the parent, not on the label, so the inspector has to take in the
        // scale of the nodes above a text.
        var card = new Node("Card", canvas) { Scale = new(scale) };
        new Node("Label", card) { Size = new(400, 60) }.Add(new Text { Value = "Attack", FontSize = fontSize });
        using var inspector = new TextInspector();

        var found = inspector.Inspect();

        Assert.Equal(blemish is null ? [] : [blemish], found.Select(line => line.Split('\'')[2].Split(':')[0].Trim()));
    }
}
