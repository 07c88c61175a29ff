using R3;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>Ties a widget's event to a lifetime: a screen's showing or life, a list's fill, or a component.</summary>
public static class WidgetBindings
{
    extension(ILifetimeOwner owner)
    {
        public void OnClick(Button button, Action handler) => button.Clicked.Subscribe(_ => handler()).EndWith(owner);

        public void OnClick(Button button, Func<Task> handler) =>
            button.Clicked.Subscribe(_ => handler().Forget()).EndWith(owner);

        /// <summary>For the <c>Changed</c> of a toggle, slider or field, and for any reactive property.</summary>
        public void OnChange<T>(Observable<T> source, Action<T> handler) => source.Subscribe(handler).EndWith(owner);
    }
}
