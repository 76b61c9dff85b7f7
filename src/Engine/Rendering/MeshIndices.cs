namespace Hotlane.Engine.Rendering;

/// <summary>
/// A mesh's triangle indices, read as ints whichever way they are kept: 16 bits each when every
/// vertex is within reach of them (every mesh the game makes), 32 bits otherwise.
/// </summary>
public readonly ref struct MeshIndices
{
    private readonly ReadOnlySpan<ushort> _short;
    private readonly ReadOnlySpan<int> _wide;

    internal MeshIndices(ReadOnlySpan<ushort> shortIndices, ReadOnlySpan<int> wideIndices)
    {
        _short = shortIndices;
        _wide = wideIndices;
    }

    public int Length => _wide.IsEmpty ? _short.Length : _wide.Length;

    public bool IsEmpty => Length == 0;

    /// <summary>The indices as kept when they fit 16 bits; empty when the mesh keeps them wide.</summary>
    public ReadOnlySpan<ushort> Short => _short;

    public int this[int index] => _wide.IsEmpty ? _short[index] : _wide[index];

    public int[] ToArray()
    {
        var all = new int[Length];
        for (var i = 0; i < all.Length; i++)
        {
            all[i] = this[i];
        }

        return all;
    }

    public Enumerator GetEnumerator() => new(this);

    /// <summary>Walks the indices in order, for <c>foreach</c>.</summary>
    public ref struct Enumerator
    {
        private readonly MeshIndices _indices;
        private int _next;

        internal Enumerator(MeshIndices indices)
        {
            _indices = indices;
            _next = -1;
        }

        public readonly int Current => _indices[_next];

        public bool MoveNext() => ++_next < _indices.Length;
    }
}
