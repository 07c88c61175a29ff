namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every layout builds, and every text that it names exists.</summary>
public sealed class LayoutRule : ILintRule
{
    public IEnumerable<string> Check() => Template.Files.SelectMany(Check);

    private static IEnumerable<string> Check(ContentFile file)
    {
        Node? root = null;
        var faults = LintCommand.Attempt(() =>
            root = AssetStore.Load<Template>(file.Path[(file.Path.IndexOf('/') + 1)..]).Build()
        );
        var missingTexts =
            from text in root?.FindAll<LocalizedText>() ?? []
            where text.Key is { } key && Localizer.Find(key.Table, key.Key) is null
            select $"{file}: '{text.Node.Path}' names the text '{text.Key}', which does not exist. Add it under content/text.";
        return faults.Concat(missingTexts);
    }
}
