using Quenbrook.Velmarch.Game.Project.UI;
using Quenbrook.Velmarch.Workbench.Driving;
using Quenbrook.Velmarch.Workbench.Gallery;

namespace Quenbrook.Velmarch.Game.Tests.Database;

/// <summary>The words of every card, relic and talent of the pack, set in the box that its face gives them.</summary>
public sealed class CardTextTests : PlayedTest
{
    /// <summary>The most lines that a face's text takes and still leaves air above its ribbon.</summary>
    private const int MostLines = 4;

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void Every_text_fits_its_face_at_full_size_in_four_lines_at_most(string language)
    {
        Driver.EnterTitle();
        Localizer.Locale = Locale.Find(language)!;
        var sheet = new Node("Sheet");
        sheet.Add<Canvas>();
        var card = AssetStore.Load<Template>("NewCard").Instantiate(sheet).Get<SetCardData>();
        using var inspector = new TextInspector();
        List<string> crowded = [];

        // A mate's or an enemy's skill is told in its owner's panels, never on a card.
        foreach (
            var skill in BG_Skill.FindEntities(skill => skill.f_OwnnerType is SkillOwnner.Self or SkillOwnner.Special)
        )
        {
            card.SetData(NewCardType.SkillCard, skill);
            var desc = card.SkillFace!.SkillDesc;
            Check(card.SkillFace.SkillName, $"card {skill.f_name}'s name", 1);
            Check(desc, $"card {skill.f_name}");
            desc.Value = WithItsAmounts(skill);
            Check(desc, $"card {skill.f_name} in battle");
        }
        foreach (var relic in BG_HolyRelic.FindEntities())
        {
            card.SetData(NewCardType.HolyRelicCard, relic);
            Check(card.RelicFace!.Name, $"relic {relic.f_name}'s name", 1);
            Check(card.RelicFace.Desc, $"relic {relic.f_name}");
        }
        sheet.Destroy();

        // A talent's panel grows with its words, so they need only keep their size and stay on the screen. Why a
        // talent can't be learnt yet keeps the same margin from the panel's sides as its words.
        Driver.Click("TalentBtn").Until("CultivateUI");
        foreach (var node in SceneTree.FindAll<CultivateData>().Where(node => node.Talent is not null).ToList())
        {
            Driver.Click(node.Node).Frames(1);
            var (panel, detail) = (Driver.Get("DetailInfo"), Driver.Get("DetailInfo").Get<CultivateDetailData>());
            var what = $"talent {node.Talent!.f_name}";
            Check(detail.TalentText, what, int.MaxValue);
            if (detail.Reason.Node.ActiveInHierarchy)
            {
                Check(detail.Reason, $"{what}'s reason", 2);
                var (box, reason) = (panel.ScreenRect(), detail.Reason.LinesOnScreen);
                var margin = detail.TalentText.Node.ScreenRect().Left - box.Left;
                if (reason.Left < box.Left + margin || reason.Right > box.Right - margin)
                    crowded.Add(
                        $"{what}'s reason stands within {margin:0} px of its panel's side: \"{detail.Reason.PlainText}\""
                    );
            }
            Driver.Click(new Vector2(40, 40)); // the backdrop, which puts the panel away
        }

        Assert.True(crowded.Count == 0, string.Join("\n", crowded));

        void Check(Text text, string what, int mostLines = MostLines)
        {
            Driver.Frames(1);
            var lines = LinesAtFullSize(text);
            if (text.FittedFontSize < text.FontSize || lines > mostLines)
                crowded.Add(
                    $"{what} takes {lines} lines at {text.FittedFontSize:0.#} px in {text.Node.Size}: \"{text.PlainText}\""
                );
            crowded.AddRange(
                inspector
                    .Inspect()
                    .Where(blemish => blemish.StartsWith($"'{text.Node.Path}'"))
                    .Select(b => $"{what}: {b}")
            );
        }
    }

    /// <summary>How many lines the text takes at its own size, wrapped to its box.</summary>
    private static int LinesAtFullSize(Text text)
    {
        var line = text.FontSize * Text.LineHeight;
        return (int)MathF.Round((text.PreferredHeight / line - 1) / text.LineSpacing) + 1;
    }

    /// <summary>The card's text in battle, with the amounts that it deals, shields and heals as they stand.</summary>
    private static string WithItsAmounts(BG_Skill skill)
    {
        var text = (skill.f_SkillBattleDesc ?? skill.f_SkillDesc).Or("");
        foreach (var step in skill.AllSteps)
        {
            var kind = CalcService.IsDamage(step.EffectType) ? SkillEffectType.Damage : step.EffectType;
            var placeholder = CommonService
                .GameConfig.f_CardShowConfig?.Find(row => row.f_EffectType == kind)
                ?.f_Placeholder;
            if (placeholder is { Length: > 0 })
                text = CardText.FillIn(text, placeholder, step.f_ValueMin, step.f_ValueMax, value => value);
        }
        return text;
    }
}
