namespace Game.Foundation.Events;

/// <summary>
/// One row of a table of event and handler pairs: the handler made once, with the two steps that
/// join it to its event and take it off again. A component keeps its rows and walks them with
/// <see cref="EventRowExtensions.SubscribeAll"/> and <see cref="EventRowExtensions.UnsubscribeAll"/>,
/// so what it joins and what it leaves can never drift apart.
/// </summary>
public readonly record struct EventRow(Action Subscribe, Action Unsubscribe)
{
    /// <summary>A row for a handler of an event of type <typeparamref name="T"/>.</summary>
    public static EventRow Of<T>(T handler, Action<T> add, Action<T> remove) where T : Delegate =>
        new(() => add(handler), () => remove(handler));
}

/// <summary>Walks a table of <see cref="EventRow"/>s.</summary>
public static class EventRowExtensions
{
    /// <summary>Joins every row's handler to its event.</summary>
    public static void SubscribeAll(this EventRow[] rows)
    {
        foreach (var row in rows) row.Subscribe();
    }

    /// <summary>Takes every row's handler off its event.</summary>
    public static void UnsubscribeAll(this EventRow[] rows)
    {
        foreach (var row in rows) row.Unsubscribe();
    }
}
