/*
 * Sorts a span in place, ascending by the given comparer. Up to 16 items are sorted by insertion;
 * longer spans become a max-heap, whose root is repeatedly swapped to the end while SiftDown
 * repairs the rest.
 */
namespace Engine.Physics;

/// <summary>
/// Sorting without allocation (the framework's span sort boxes a struct comparer and makes a
/// delegate): insertion sort for short runs, heap sort above. Not stable; our keys are unique.
/// </summary>
internal static class SpanSort
{
    public static void Sort<T, TComparer>(Span<T> items, TComparer order) where TComparer : struct, IComparer<T>
    {
        if (items.Length <= 16)
        {
            InsertionSort(items, order);
            return;
        }
        // Starts at the last parent (index 7 for 17 items) and runs backwards, since a sift needs
        // both subtrees to be heaps already.
        for (int i = items.Length / 2 - 1; i >= 0; i--) SiftDown(items, i, items.Length, order);
        for (int end = items.Length - 1; end > 0; end--)
        {
            (items[0], items[end]) = (items[end], items[0]);
            // Passing end as the count shields the items already in their final places.
            SiftDown(items, 0, end, order);
        }
    }

    private static void InsertionSort<T, TComparer>(Span<T> items, TComparer order) where TComparer : struct, IComparer<T>
    {
        for (int i = 1; i < items.Length; i++)
        {
            var item = items[i];
            int j = i - 1;
            while (j >= 0 && order.Compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    private static void SiftDown<T, TComparer>(Span<T> items, int root, int count, TComparer order) where TComparer : struct, IComparer<T>
    {
        while (true)
        {
            int child = 2 * root + 1;
            if (child >= count) return;
            // Picks the larger child, so that after a swap the parent is not below either.
            if (child + 1 < count && order.Compare(items[child + 1], items[child]) > 0) child++;
            if (order.Compare(items[child], items[root]) <= 0) return;
            (items[root], items[child]) = (items[child], items[root]);
            root = child;
        }
    }
}
