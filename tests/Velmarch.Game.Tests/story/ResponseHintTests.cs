/*
 * Puts each described condition's hint into a real response template, in both languages, and
 * measures the laid-out text. Cramped hints are collected, so one failure lists them all.
 */
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Story;

/// <summary>Why a response is on offer, told in the hint on its pill at the right of the response.</summary>
public sealed class ResponseHintTests : PlayedTest
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void Every_hint_reads_on_one_line_of_its_pill(string language)
    {
        Driver.EnterTitle();
        Localizer.Locale = Locale.Find(language)!;
        var response = AssetStore.Load<Template>("story/response").Instantiate(UIManager.TopUIMount);
        var hint = response.Get<Text>("Button/Desc");
        List<string> cramped = [];

        foreach (var condition in BG_StoryOptionCondition.FindEntities(row => row.f_ConditionDesc is { Length: > 0 }))
        {
            // The description must be a table and a key, as in "Language,SkipStory"; anything else
            // throws with the faulty text.
            var (table, key) = condition.f_ConditionDesc!.Split(',', StringSplitOptions.TrimEntries) switch
            {
                [var t, var k] => (t, k),
                _ => throw new InvalidDataException(condition.f_ConditionDesc),
            };
            hint.Value = Localizer.Get(table, key);
            // The new text is measured only after a frame has laid it out.
            Driver.Frames(1);
            var height = hint.LinesOnScreen.Height;
            // One line is about one line height tall and two are about two, so 1.5 tells them
            // apart. Text shrunk below the least size fails too.
            if (
                hint.Overflows
                || height >= 1.5f * Text.LineHeight * hint.ShownFontSize
                || hint.ShownFontSize < Text.LeastShownSize
            )
                cramped.Add($"\"{hint.PlainText}\" takes {height:0.#} px at {hint.ShownFontSize:0.#} px");
        }

        Assert.True(cramped.Count == 0, string.Join("\n", cramped));
    }
}
