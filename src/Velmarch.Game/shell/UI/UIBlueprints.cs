namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>The recipe of a screen on the top layer.</summary>
/// <param name="SequencePriority">Given for a dialog that waits for its turn.</param>
public record DialogUIBlueprint(string Name, DialogComponent Dialog, object?[]? Datas, int? SequencePriority = null)
    : IBlueprint
{
    protected virtual UIType Type => UIType.UI_DIALOG;

    public void Apply(Entity entity) =>
        entity.AddRange(
            new UIComponent(Name, Type),
            Dialog,
            new UIDataComponent(Datas),
            new TopmostUILayerComponent(),
            SequencePriority is { } priority ? new SequenceComponent(priority) : new ViewComponent()
        );
}

/// <summary>The recipe of a popup.</summary>
public sealed record PopupUIBlueprint(string Name, DialogComponent Dialog, object?[]? Datas)
    : DialogUIBlueprint(Name, Dialog, Datas)
{
    protected override UIType Type => UIType.UI_POPUP;
}

/// <summary>The recipe of a notice.</summary>
public sealed record NotifyUIBlueprint(string Name, DialogComponent Dialog, object?[]? Datas)
    : DialogUIBlueprint(Name, Dialog, Datas)
{
    protected override UIType Type => UIType.UI_NOTIFY;
}

/// <summary>The recipe of a screen on the default layer.</summary>
public sealed record DefaultUIBlueprint(UIComponent UI, bool Pooled, object?[]? Datas) : IBlueprint
{
    public void Apply(Entity entity)
    {
        entity.AddRange(UI, new UIDataComponent(Datas), new DefaultUILayerComponent(), new ViewComponent());
        if (Pooled)
            entity.Add(new PooledComponent());
    }
}
