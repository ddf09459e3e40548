using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.UI;

namespace Game;

/// <summary>
/// Plays the presses of the tool option --press, in order, as real taps through the input and the
/// event system. A press waits until an active object of its name with a tap handler (an
/// interactable button, a tap area, a touch button) would take a tap at its centre, so a blocker,
/// a popup or an ad overlay over it holds the press back; a press with a time also waits until that
/// many real seconds have passed since start. Each press logs "Pressed NAME"; the program warns of
/// presses left when the run ends. The presser lives on its own object kept across scene switches.
/// </summary>
public sealed class ToolPresser : Component
{
    private static ToolPresser? current;
    private readonly Queue<ToolPress> _left = new();

    static ToolPresser() => EngineStatics.RegisterReset(() => current = null);

    /// <summary>The presses not played yet, in order.</summary>
    public IReadOnlyCollection<ToolPress> Left => _left;

    /// <summary>Starts a presser for the presses (none when the list is empty); answers it.</summary>
    public static ToolPresser? Install(IReadOnlyList<ToolPress> presses)
    {
        if (presses.Count == 0) return null;
        var go = new GameObject(nameof(ToolPresser));
        DontDestroyOnLoad(go);
        var presser = go.AddComponent<ToolPresser>();
        foreach (var press in presses) presser._left.Enqueue(press);
        current = presser;
        return presser;
    }

    /// <summary>Writes a warning naming the presses never played, when there are any; called when the run ends.</summary>
    public static void WarnLeft()
    {
        if (!current.IsAlive() || current!._left.Count == 0) return;
        Log.Warning($"--press: {current._left.Count} press(es) left when the run ended: {string.Join(", ", current._left)}");
    }

    /// <summary>The centre in window pixels of the first active object of that name that a tap there would reach, or null.</summary>
    public static Vector2? FindTarget(string name)
    {
        var events = EventSystem.Current;
        foreach (var handler in Handlers())
        {
            if (handler is not Component c || c.gameObject.Name != name || !c.IsActiveAndEnabled) continue;
            if (c is Selectable s && !s.IsInteractable()) continue;
            if (c.transform is not RectTransform rt) continue;
            var centre = rt.ScreenRect.Center;
            var hit = events.RaycastTopmost(centre);
            if (EventSystem.GetEventHandler<IPointerDownHandler>(hit) == c.gameObject
                || EventSystem.GetEventHandler<IPointerClickHandler>(hit) == c.gameObject) return centre;
        }
        return null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_left.Count == 0) return;
        var input = World.Current.Input;
        // One tap at a time: the next waits until the last was lifted.
        if (input.SimulatedTapPending) return;
        var next = _left.Peek();
        if (next.AtSeconds is { } at && Time.RealtimeSinceStartup < at) return;
        if (FindTarget(next.Name) is not { } centre) return;
        input.SimulateTap(centre);
        _left.Dequeue();
        Log.Info("Pressed " + next.Name);
    }

    private static IEnumerable<object> Handlers()
    {
        foreach (var h in FindObjectsOfType<IPointerDownHandler>()) yield return h;
        foreach (var h in FindObjectsOfType<IPointerClickHandler>()) yield return h;
    }
}
