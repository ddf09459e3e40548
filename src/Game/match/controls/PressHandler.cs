using Engine.Objects;
using Engine.UI;

namespace Game.Match.Controls;

/// <summary>Runs its event list when the pointer goes down on its object.</summary>
public sealed class PressHandler : Component, IPointerDownHandler
{
    /// <summary>The event list of a press; copies of a template keep their own, pointing into the copy.</summary>
    [Serializable]
    public sealed class ButtonPressEvent
    {
        private UiEvent _calls = new();

        /// <summary>Adds a call of a method by name that copies of a template keep.</summary>
        public void AddPersistentListener(Component target, string methodName) => _calls.AddPersistentListener(target, methodName);

        /// <summary>Adds a listener.</summary>
        public void AddListener(Action listener) => _calls.AddListener(listener);

        /// <summary>Number of calls in the list.</summary>
        public int ListenerCount => _calls.ListenerCount;

        /// <summary>Runs the list.</summary>
        public void Invoke() => _calls.Invoke();
    }

    /// <summary>What a press runs; empty at creation.</summary>
    public ButtonPressEvent OnPress = new();

    /// <summary>Runs <see cref="OnPress"/>.</summary>
    public void OnPointerDown(PointerEventData eventData) => OnPress.Invoke();
}
