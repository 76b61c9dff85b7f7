namespace Hotlane.Engine.Core;

/// <summary>
/// An ordered list of components that may change while it is being walked: a pool can switch a
/// set on from inside a contact handler, a behaviour can disable another from its Update.
/// Removal clears the entry at once (so a removed member is never called again in the walk);
/// additions made during a walk wait until the walk ends (so a newcomer starts with the next
/// phase), except a member removed and added back before the walk reached it, which keeps its
/// place (a pool recycling a set must not make the set miss a frame). Nothing is skipped or run
/// twice. Each list owns one slot number in <see cref="Component"/>, which holds the member's
/// index without any lookup.
/// </summary>
public sealed class ActiveList<T>
    where T : Component
{
    private const int Absent = -1;
    private const int Pending = -2;

    // A slot at or below this marks a member removed during the current walk from index
    // (RemovedDuringWalk - slot); it is Absent in every other respect.
    private const int RemovedDuringWalk = -3;

    private readonly int _slot;
    private readonly List<T> _pending = [];
    private readonly List<T> _removedInWalk = [];
    private int _cursor = -1;
    private T?[] _items;
    private int _count;
    private int _holes;
    private int _walkDepth;

    /// <param name="room">Members to make room for now; a list that is known to run long starts with its room.</param>
    public ActiveList(int slot, int room = 16)
    {
        _slot = slot;
        _items = new T?[Math.Max(1, room)];
    }

    /// <summary>Members in the list, holes and pending additions included (an upper bound).</summary>
    public int Count => _count - _holes + _pending.Count;

    /// <summary>Entries the backing array can hold before it has to grow.</summary>
    internal int Capacity => _items.Length;

    public bool Contains(T item) => item.Slots[_slot] is >= 0 or Pending;

    public void Add(T item)
    {
        ref var slot = ref item.Slots[_slot];
        if (slot is >= 0 or Pending)
        {
            return;
        }

        if (slot <= RemovedDuringWalk)
        {
            var index = RemovedDuringWalk - slot;
            if (index > _cursor && _items[index] is null)
            {
                // Not reached yet in this walk: back into its old place, so it still runs now.
                _items[index] = item;
                _holes--;
                slot = index;
                return;
            }

            slot = Absent;
        }

        if (_walkDepth > 0)
        {
            slot = Pending;
            _pending.Add(item);
            return;
        }

        Append(item);
    }

    public void Remove(T item)
    {
        ref var slot = ref item.Slots[_slot];
        if (slot is Absent or <= RemovedDuringWalk)
        {
            return;
        }

        if (slot >= 0)
        {
            _items[slot] = null;
            _holes++;
            if (_walkDepth > 0)
            {
                slot = RemovedDuringWalk - slot;
                _removedInWalk.Add(item);
                return;
            }
        }

        // A pending entry stays in _pending; FlushPending skips it because its slot says Absent.
        slot = Absent;
    }

    /// <summary>Starts a walk; returns how many entries to visit with <see cref="At"/>.</summary>
    public int BeginWalk()
    {
        if (_walkDepth == 0 && _holes > 0)
        {
            Compact();
        }

        _walkDepth++;
        return _count;
    }

    /// <summary>The entry at index i of the current walk, or null where a member was removed.</summary>
    public T? At(int i)
    {
        if (i > _cursor)
        {
            _cursor = i;
        }

        return _items[i];
    }

    public void EndWalk()
    {
        _walkDepth--;
        if (_walkDepth == 0)
        {
            _cursor = -1;
            ForgetRemovedPlaces();
            FlushPending();
        }
    }

    /// <summary>Copies the live members into a list (for tests and diagnostics, not per frame).</summary>
    public List<T> ToList()
    {
        var result = new List<T>(_count);
        for (var i = 0; i < _count; i++)
        {
            if (_items[i] is { } item)
            {
                result.Add(item);
            }
        }

        foreach (var item in _pending)
        {
            if (item.Slots[_slot] == Pending)
            {
                result.Add(item);
            }
        }

        return result;
    }

    private void ForgetRemovedPlaces()
    {
        for (var i = 0; i < _removedInWalk.Count; i++)
        {
            ref var slot = ref _removedInWalk[i].Slots[_slot];
            if (slot <= RemovedDuringWalk)
            {
                slot = Absent;
            }
        }

        _removedInWalk.Clear();
    }

    private void FlushPending()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _pending.Count; i++)
        {
            var item = _pending[i];
            if (item.Slots[_slot] == Pending)
            {
                Append(item);
            }
        }

        _pending.Clear();
    }

    private void Append(T item)
    {
        if (_count == _items.Length)
        {
            // A list that is rarely walked would otherwise grow with every switch off and on.
            if (_holes > 0 && _walkDepth == 0)
            {
                Compact();
            }

            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }
        }

        item.Slots[_slot] = _count;
        _items[_count++] = item;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var item = _items[read];
            if (item is null)
            {
                continue;
            }

            item.Slots[_slot] = write;
            _items[write++] = item;
        }

        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
