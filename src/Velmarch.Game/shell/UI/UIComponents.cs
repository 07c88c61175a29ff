using R3;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>The kind of a screen. Everything opened through the stacks is a dialog.</summary>
public enum UIType
{
    UI_SCREEN,
    UI_ADD_SCREEN,
    UI_POPUP,
    UI_DIALOG,
    UI_NOTIFY,
    UI_MENUBAR,
    UI_SUB,
}

/// <summary>Makes an entity a screen.</summary>
public sealed class UIComponent(string name, UIType type) : IComponent, IDisposable
{
    public string UIName => name;
    public UIType UIType => type;

    /// <summary>Its view is loaded by its name, rather than supplied.</summary>
    public bool IsDynamic { get; init; } = true;
    public bool TransitionScene { get; init; }

    /// <summary>The parent of a default-layer screen.</summary>
    public Node? Container { get; init; }
    public bool IsVisible { get; set; } = true;

    /// <summary>Its closing animation is playing; look-ups by name pass it over.</summary>
    public bool IsRemoving { get; set; }

    /// <summary>Becomes true when the closing animation has ended.</summary>
    public ReactiveProperty<bool> UIDestroyed { get; } = new();

    /// <summary>What a pending show or hide will make of the view; null when none is pending.</summary>
    internal bool? PendingActive { get; set; }

    public void Dispose() => UIDestroyed.Dispose();
}

/// <summary>The arguments with which a screen was last shown.</summary>
public sealed class UIDataComponent(object?[]? datas) : IComponent
{
    public object?[]? Datas { get; set; } = datas;
}

/// <summary>What a general-purpose dialog, popup or notice is to say and offer.</summary>
public sealed record DialogComponent : IComponent
{
    public string? Title { get; init; }
    public string? Message { get; init; }

    /// <summary>The captions of its buttons.</summary>
    public IReadOnlyList<string>? Buttons { get; init; }

    /// <summary>True when it is modal.</summary>
    public bool Model { get; init; }
    public Rgba? ModalColor { get; init; }

    /// <summary>Called when the entity is removed.</summary>
    public Action? Close { get; init; }
}

/// <summary>Added when the view model has set the screen up; the manager closes the screen through it.</summary>
public sealed class UIAnimateComponent(Action finishClosing) : IComponent
{
    /// <summary>Set it to start the closing animation.</summary>
    public ReactiveProperty<bool> PlayOut { get; } = new();

    /// <summary>Ends the closing animation now.</summary>
    public void FinishClosing() => finishClosing();
}

/// <summary>Added when the screen has been shown for the first time.</summary>
public sealed class UICompleteComponent : IComponent;

/// <summary>A screen that is a page of another, and is not shown or hidden by itself.</summary>
public sealed class UITabComponent : IComponent;

/// <summary>A dialog that waits for its turn, and has no view until it is given one.</summary>
public sealed record SequenceComponent(int Priority) : IComponent;

/// <summary>Puts a screen under the current scene's canvas.</summary>
public sealed class TopmostUILayerComponent : IComponent;

/// <summary>Puts a screen under its own container or the default mount.</summary>
public sealed class DefaultUILayerComponent : IComponent;

/// <summary>A screen whose view comes from a pool, which the screen resolvers leave alone.</summary>
public sealed class PooledComponent : IComponent;
