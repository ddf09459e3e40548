namespace Game.Sdk.Core;

/// <summary>
/// A cursor that walks the caller's array in a circle (the array is not copied). It starts before
/// the first element and moves only through the two <c>GetNextValue</c> forms. The form with a
/// condition looks at most once at every element: when nothing after the current element meets the
/// condition it answers the current element again and stays; a cursor that has not moved yet has no
/// current element, so then it answers the type's default and stays unmoved.
/// </summary>
public sealed class CircularArray<T>
{
    private readonly T[] _data;
    private int _index = -1;

    /// <summary>A cursor over the array, before its first element.</summary>
    public CircularArray(T[] data) => _data = data ?? throw new ArgumentNullException(nameof(data));

    /// <summary>The array.</summary>
    public T[] Data => _data;

    /// <summary>Whether the array has elements.</summary>
    public bool IsValid => _data.Length > 0;

    private int NextIndex
    {
        get
        {
            if (_data.Length == 0) throw new InvalidOperationException("CircularArray is empty");
            if (_index < 0) return 0;
            return _index + 1 < _data.Length ? _index + 1 : 0;
        }
    }

    /// <summary>Moves to the next element (after the last comes the first) and answers it.</summary>
    public T GetNextValue()
    {
        _index = NextIndex;
        return _data[_index];
    }

    /// <summary>Moves to the next element that meets the condition and answers it (see the class summary for when none does).</summary>
    public T GetNextValue(Predicate<T> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        if (_data.Length == 0) throw new InvalidOperationException("CircularArray is empty");
        int position = _index;
        // One look at each other element at most; a moved cursor then meets itself again.
        for (int looked = 0; looked < _data.Length; looked++)
        {
            position = GetNextIndex(position);
            if (position == _index) return _data[_index];
            if (condition(_data[position]))
            {
                _index = position;
                return _data[position];
            }
        }
        return default!;
    }

    private int GetNextIndex(int index) => index + 1 < _data.Length ? index + 1 : 0;
}
