namespace Hotlane.Engine.Physics;

/// <summary>
/// The live colliders binned in square cells over x/z, so that a query only looks at what is near.
/// A collider covering several cells is listed in each; a very large one (a long ground slab) is
/// kept in a short list every query looks at instead of in hundreds of cells. Colliders that moved
/// are queued and re-binned just before the next query, so a set moved many times between two
/// steps is re-binned once.
/// </summary>
internal sealed class SpatialGrid
{
    public const float CellSize = 4f;

    private const int MaxCellsPerCollider = 64;

    private readonly Dictionary<long, List<Collider>> _cells = [];
    private readonly Stack<List<Collider>> _spareCells = new();
    private readonly List<Collider> _large = [];
    private readonly List<Collider> _queued = [];
    private const int InitialCellCapacity = 32;

    private int _stamp;

    /// <summary>Cells that hold at least one collider (for tests).</summary>
    public int CellCount => _cells.Count;

    /// <summary>Colliders binned in the grid or its large list (for tests).</summary>
    public int ColliderCount { get; private set; }

    public void Insert(Collider collider)
    {
        var range = CellRange.Of(collider.Bounds, CellSize);
        collider.Cells = range;
        ColliderCount++;
        if (range.Count > MaxCellsPerCollider)
        {
            collider.InLargeList = true;
            _large.Add(collider);
            return;
        }

        collider.InLargeList = false;
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                var key = CellRange.Key(x, z);
                if (!_cells.TryGetValue(key, out var cell))
                {
                    // Spare cells move between quiet and crowded places; room for a crowded cell from
                    // the start keeps a reused list from growing (and allocating) mid-ride.
                    cell = _spareCells.Count > 0 ? _spareCells.Pop() : new List<Collider>(InitialCellCapacity);
                    _cells.Add(key, cell);
                }

                cell.Add(collider);
            }
        }
    }

    public void Remove(Collider collider)
    {
        ColliderCount--;
        if (collider.InLargeList)
        {
            SwapRemove(_large, collider);
            collider.InLargeList = false;
            return;
        }

        var range = collider.Cells;
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                var key = CellRange.Key(x, z);
                if (!_cells.TryGetValue(key, out var cell))
                {
                    continue;
                }

                SwapRemove(cell, collider);
                if (cell.Count == 0)
                {
                    // Empty cells go back to a spare stack: the rider keeps reaching new ground,
                    // and new cells must not mean new lists once the game has warmed up.
                    _cells.Remove(key);
                    _spareCells.Push(cell);
                }
            }
        }
    }

    /// <summary>Notes that a collider moved or changed size; it is re-binned before the next query.</summary>
    public void Queue(Collider collider)
    {
        if (collider.QueuedForRefresh)
        {
            return;
        }

        collider.QueuedForRefresh = true;
        _queued.Add(collider);
    }

    /// <summary>Re-bins every queued collider that is still in the grid.</summary>
    public void RefreshQueued()
    {
        for (var i = 0; i < _queued.Count; i++)
        {
            var collider = _queued[i];
            collider.QueuedForRefresh = false;
            if (!collider.Registered)
            {
                continue;
            }

            var range = CellRange.Of(collider.Bounds, CellSize);
            if (range == collider.Cells && (range.Count > MaxCellsPerCollider) == collider.InLargeList)
            {
                continue;
            }

            Remove(collider);
            Insert(collider);
        }

        _queued.Clear();
    }

    /// <summary>
    /// Adds to <paramref name="results"/> each collider whose cells touch <paramref name="region"/>,
    /// once. These are candidates: the caller tests the boxes themselves.
    /// </summary>
    public void Query(in Bounds region, List<Collider> results)
    {
        RefreshQueued();
        var stamp = ++_stamp;
        var range = CellRange.Of(region, CellSize);
        if (range.Count > _cells.Count)
        {
            // A region wider than the occupied ground: walking the occupied cells is cheaper.
            foreach (var cell in _cells.Values)
            {
                AddUnseen(cell, results, stamp);
            }
        }
        else
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (_cells.TryGetValue(CellRange.Key(x, z), out var cell))
                    {
                        AddUnseen(cell, results, stamp);
                    }
                }
            }
        }

        AddUnseen(_large, results, stamp);
    }

    private static void AddUnseen(List<Collider> colliders, List<Collider> results, int stamp)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.QueryStamp != stamp)
            {
                collider.QueryStamp = stamp;
                results.Add(collider);
            }
        }
    }

    private static void SwapRemove(List<Collider> list, Collider collider)
    {
        var index = list.IndexOf(collider);
        if (index < 0)
        {
            return;
        }

        var last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }
}
