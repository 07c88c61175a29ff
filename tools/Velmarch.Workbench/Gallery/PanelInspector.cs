namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>Finds panels that stand against the screen's edge, where every screen keeps a margin.</summary>
public static class PanelInspector
{
    /// <summary>The least room between a panel and the edge of the screen: those along the bottom keep 10 to 16,
    /// the map's offer panel 24 from the side.</summary>
    public const float Margin = 8;

    /// <summary>The pictures of the kit that frame a panel or a dialog.</summary>
    private static readonly string[] Panels = ["kit/panel", "kit/parchment"];

    public static IEnumerable<string> Inspect()
    {
        var panels = Panels.Select(AssetStore.Find<Sprite>).OfType<Sprite>().ToHashSet();
        return SceneTree
            .FindAll<Image>()
            .Where(image => image is { Enabled: true, Alpha: > 0, ShownSprite: { } shown } && panels.Contains(shown))
            .Where(image => CanvasGroup.LookOf(image.Node).Tint.A > 0 && image.Node.FindInParents<Canvas>() is not null)
            .Select(image => (image.Node, Side: SideAgainstTheEdge(image.Node.ScreenRect())))
            .Where(found => found.Side is not null)
            .Select(found => $"'{found.Node.Path}' stands against the {found.Side} edge of the screen");
    }

    /// <summary>The side of a panel on the screen that lies within the margin of the screen's edge, if any.</summary>
    public static string? SideAgainstTheEdge(Rect panel)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        if (!panel.Overlaps(screen) || panel.Size.X >= screen.Size.X)
            return null;
        return panel.Left < Margin ? "left"
            : panel.Right > screen.Right - Margin ? "right"
            : panel.Bottom < Margin ? "bottom"
            : panel.Top > screen.Top - Margin ? "top"
            : null;
    }
}
