namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>One explanation, of a keyword, a skill, a buff or a talent. It is as tall as its text needs.</summary>
public sealed class SetDetail : Component
{
    private const float HeightBesideText = 100;

    public required Text Name { get; set; }
    public required Text Desc { get; set; }
    public required Node SkillNode { get; set; }
    public required Image SkillIcon { get; set; }

    public void SetData(BG_KeyWords keyWords) => Show(keyWords.f_Name, keyWords.f_Desc);

    public void SetData(BG_Talent talent) => Show(talent.f_TalentName, talent.f_TalentDesc);

    /// <param name="IsOr">False for the wording of a negative amount.</param>
    public void SetData(BG_Buff buff, bool IsOr = true) =>
        Show(IsOr ? buff.f_BuffName : buff.f_BuffMinusName, IsOr ? buff.f_BuffDesc : buff.f_BuffMinusDesc);

    public void SetData(BG_Skill skill)
    {
        Show(skill.f_SkillName, skill.f_SkillDesc);
        SkillNode.Active = true;
        SkillIcon.Sprite = skill.f_SkillIcon ?? SkillIcon.Sprite;
    }

    /// <summary>The width its layout or its screen gives it, to which it returns after it took another to fit.</summary>
    public float LaidWidth => _laidWidth ??= Node.Size.X;

    private float? _laidWidth;

    /// <summary>Makes it that wide, its name, rule and text keeping their margins; before its data is set.</summary>
    public void Widen(float width)
    {
        _laidWidth = width;
        Reshape(width);
    }

    /// <summary>Makes it that wide for now, as tall as its words then need.</summary>
    public void Reshape(float width)
    {
        _laidWidth ??= Node.Size.X;
        var more = width - Node.Size.X;
        if (more == 0)
            return;
        Node.Size = Node.Size with { X = width };
        foreach (var part in (Node[])[Name.Node, Desc.Node, Node.Get("Rule")])
            part.Size = part.Size with { X = part.Size.X + more };
        SetSize();
    }

    public void SetSize()
    {
        Desc.Node.Size = Desc.Node.Size with { Y = Desc.PreferredHeight };
        Node.Size = Node.Size with { Y = Desc.Node.Size.Y + HeightBesideText };
    }

    private void Show(MyLocalizationString? name, MyLocalizationString? text)
    {
        SkillNode.Active = false;
        (Name.Value, Desc.Value) = (name.Or(""), text.Or(""));
        SetSize();
    }
}
