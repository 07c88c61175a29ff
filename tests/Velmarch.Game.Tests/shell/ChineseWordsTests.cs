/*
 * Sets one sentence twice at the same width, first with an empty list of words to keep whole and
 * then with the Chinese words in force, and has the text inspector report on both. The word list
 * is shared state read at layout, so the order of the calls matters. Only the first label may be
 * reported.
 */
using Quenbrook.Velmarch.Game.Project;
using Quenbrook.Velmarch.Workbench.Gallery;

namespace Quenbrook.Velmarch.Game.Tests.Shell;

/// <summary>The story's Chinese, set in the shipped game, at the widths where a breaker that knew no words parted one.</summary>
public sealed class ChineseWordsTests : PlayedTest
{
    private const float FontSize = 24;

    /// <summary>
    /// Gives each label a root of its own, so paths tell them apart.
    /// </summary>
    private static int _labels;

    [Theory]
    [InlineData("三百年来，她一直保管着亡者的名字，可不会平白交给一个守望者。", 21, "平白")]
    [InlineData("钟被偷的那晚，他们就在这条路上。", 5, "那晚")]
    [InlineData("古代的国王们带着全部家当下葬。这消息终于传开了。", 21, "传开")]
    [InlineData("接受医生治疗后，下一场战斗首回合多1点能量。", 10, "一场")]
    public void A_word_of_the_story_stays_whole_and_the_text_check_finds_it_parted(
        string sentence,
        int ems,
        string parted
    )
    {
        Localizer.Locale = Locale.SimplifiedChinese;
        WholeWords.Keep([]);
        var unaware = Label(sentence, ems);
        ChineseWords.Keep();
        var aware = Label(sentence, ems);
        using var inspector = new TextInspector();

        var found = inspector.Inspect().Where(line => line.StartsWith("'Set")).ToList();

        var blemish = Assert.Single(found);
        Assert.StartsWith($"'{unaware.Node.Path}' splits \"", blemish);
        Assert.Contains(parted, blemish.Split('"')[1]);
        Assert.NotEqual(unaware.Node.Path, aware.Node.Path);
    }

    /// <summary>A label shaped and set now, at a width of so many characters.</summary>
    private static Text Label(string value, int ems)
    {
        var canvas = new Node($"Set{++_labels}").Add<Canvas>().Node;
        var text = new Node("Label", canvas) { Size = new(ems * FontSize + 1, 400) }.Add(
            new Text
            {
                Value = value,
                ShrinkToFit = false,
                FontSize = FontSize,
            }
        );
        // Lays the text out now, before the word list changes. At 5 characters the width is 5 * 24
        // + 1 = 121, so the unaware label breaks after 钟被偷的那 and parts 那晚.
        _ = text.Overflows;
        return text;
    }
}
