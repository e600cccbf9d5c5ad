/*
 * Keeps cells in an array-backed binary tree with the lowest priority at index 0: Push lifts a new
 * entry towards the root, and TryPop removes the root and refills it from the end.
 */
namespace NightSeal.Engine.Navigation;

/// <summary>A binary min-heap of cells by priority, for path searches; a cell may sit in it more than once.</summary>
internal sealed class CellHeap
{
    private (float Priority, int Cell)[] _items = new (float, int)[256];
    private int _count;

    /// <summary>
    /// Only the count is reset, so later pushes overwrite old entries and reuse the grown array.
    /// </summary>
    public void Clear() => _count = 0;

    public void Push(int cell, float priority)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        var index = _count++;
        while (index > 0)
        {
            // Children of index i sit at 2i + 1 and 2i + 2, so 5 and 6 both give parent 2.
            var parent = (index - 1) >> 1;
            if (_items[parent].Priority <= priority)
            {
                break;
            }

            _items[index] = _items[parent];
            index = parent;
        }

        _items[index] = (priority, cell);
    }

    public bool TryPop(out int cell, out float priority)
    {
        if (_count == 0)
        {
            cell = NavGrid.NoCell;
            priority = 0;
            return false;
        }

        (priority, cell) = _items[0];
        // The last entry sinks from the root until neither child has a lower priority.
        var moving = _items[--_count];
        var index = 0;
        while (true)
        {
            var child = (index * 2) + 1;
            if (child >= _count)
            {
                break;
            }

            if (child + 1 < _count && _items[child + 1].Priority < _items[child].Priority)
            {
                child++;
            }

            if (_items[child].Priority >= moving.Priority)
            {
                break;
            }

            _items[index] = _items[child];
            index = child;
        }

        _items[index] = moving;
        return true;
    }
}
