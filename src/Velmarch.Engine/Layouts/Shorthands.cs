/*
 * Translates short layout keys into component members on a NodePlan. TryApply looks the key up in
 * a table of setters, which record values on the plan through Set, adding or removing components
 * where needed. The modifier keys pick their target from what the plan already holds, so they must
 * be applied after the keys that bring in an image or text.
 */
namespace Quenbrook.Velmarch.Engine.Layouts;

/// <summary>The one-word ways in which a layout sets the commonest members.</summary>
internal static class Shorthands
{
    /// <summary>
    /// "color" and "hit" fall back to Image when the plan has no fitting component. Applied before
    /// "text", "color" would therefore land on an Image and not on the text.
    /// </summary>
    private static readonly Dictionary<string, Action<NodePlan, YamlValue>> Setters = new()
    {
        ["image"] = (plan, value) => plan.Set(typeof(Image), nameof(Image.Sprite), value),
        ["icon"] = SetIcon,
        ["sprite"] = (plan, value) => plan.Set(typeof(SpriteRenderer), nameof(SpriteRenderer.Sprite), value),
        ["text"] = SetText,
        ["label"] = SetLabel,
        ["font"] = (plan, value) => plan.Set(TextOf(plan), nameof(Text.FontSize), value),
        ["align"] = (plan, value) => plan.Set(TextOf(plan), nameof(Text.Align), value),
        ["color"] = (plan, value) => plan.Set(plan.Having<Drawable>() ?? typeof(Image), nameof(Drawable.Color), value),
        ["hit"] = (plan, value) =>
            plan.Set(plan.Having<Graphic>() ?? typeof(Image), nameof(Graphic.IsHitTarget), value),
    };

    public static IEnumerable<string> Keys => Setters.Keys;

    /// <summary>True for those that change whichever image or text the node ends up with, so must come last.</summary>
    public static bool IsModifier(string key) => key is "color" or "hit" or "font" or "align";

    public static bool TryApply(NodePlan plan, string key, YamlValue value)
    {
        if (!Setters.TryGetValue(key, out var set))
            return false;
        set(plan, value);
        return true;
    }

    /// <summary>The size of the node's picture, if it has one.</summary>
    public static Vector2 NaturalSize(NodePlan plan) =>
        plan.ValueOf(typeof(Image), nameof(Image.Sprite))?.As<Sprite?>()?.Size ?? Vector2.Zero;

    /// <summary>
    /// Prefers the text type already in the plan, so that a second one is not set beside it.
    /// </summary>
    private static Type TextOf(NodePlan plan) => plan.Having<Text>() ?? typeof(Text);

    private static void SetIcon(NodePlan plan, YamlValue value)
    {
        plan.Set(typeof(Image), nameof(Image.Sprite), value);
        // WithText makes new values from the given one, here a member name and "False". A later
        // "hit" can still turn hit testing back on.
        plan.Set(typeof(Image), nameof(Image.Mode), value.WithText(nameof(ImageMode.KeepAspect)));
        plan.Set(typeof(Image), nameof(Image.IsHitTarget), value.WithText(bool.FalseString));
    }

    private static void SetText(NodePlan plan, YamlValue value)
    {
        // LocalizedText only writes into a Text found on its node, so the plan needs one as well
        // as the key.
        plan.Add(TextOf(plan));
        plan.Set(typeof(LocalizedText), nameof(LocalizedText.Key), value);
    }

    private static void SetLabel(NodePlan plan, YamlValue value)
    {
        // LocalizedText writes its entry into the text when given a key, so it goes before the
        // literal value is set.
        plan.Remove(typeof(LocalizedText));
        plan.Set(TextOf(plan), nameof(Text.Value), value);
    }
}
