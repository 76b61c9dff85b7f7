using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// The static renderers under one <see cref="StaticBatchRoot"/> (or, with no root, the rest of the
/// world) merged into one mesh in the root's own space. The merged mesh is kept while the group is
/// switched off, and rebuilt only when the group comes back with other members or a member's mesh,
/// colour or flags changed: a pooled street set costs its merge once. A group of one renderer
/// that sits untinted at the root's own origin needs no merge at all: its mesh is the batch, so
/// the clones of a street set share their scenery's mesh (and its GPU copy) instead of each
/// allocating a copy the first time the pool places it.
/// </summary>
internal sealed class StaticBatch
{
    private readonly List<MeshRenderer> _members;
    private readonly Dictionary<MeshRenderer, long> _builtStamps;

    /// <param name="memberRoom">How many members to make room for now, so the first build grows nothing.</param>
    public StaticBatch(GameObject? root, int memberRoom = 0)
    {
        Root = root;
        _members = new List<MeshRenderer>(memberRoom);
        _builtStamps = new Dictionary<MeshRenderer, long>(memberRoom);
    }

    /// <summary>The object whose placement the batch is drawn with; null for the world batch.</summary>
    public GameObject? Root { get; }

    /// <summary>The merged geometry in the root's space, or null before the first build (or when it has no triangles).</summary>
    public Mesh? Merged { get; private set; }

    /// <summary>How often the geometry was merged.</summary>
    public int BuildCount { get; private set; }

    /// <summary>The renderers gathered in the last classification.</summary>
    public int MemberCount => _members.Count;

    /// <summary>Where the batch is drawn: the root's world matrix, or identity for the world batch.</summary>
    public Matrix4x4 WorldMatrix => Root?.Transform.LocalToWorld ?? Matrix4x4.Identity;

    /// <summary>Whether <see cref="Merged"/> is the sole member's own mesh (shared with whoever else draws it) rather than a merge of the batch's own.</summary>
    public bool SharesMemberMesh { get; private set; }

    /// <summary>What the renderer uploaded, owned by the renderer (null in tests).</summary>
    public GpuMesh? Gpu { get; set; }

    /// <summary>The merged mesh <see cref="Gpu"/> was uploaded from; a rebuild makes a new one.</summary>
    public Mesh? GpuSource { get; set; }

    /// <summary>A stamp of what a merge depends on: the renderer's version and its mesh's.</summary>
    public static long Stamp(MeshRenderer renderer) => ((long)renderer.Version << 32) | (uint)(renderer.Mesh?.Version ?? -1);

    public void BeginCollect() => _members.Clear();

    public void Collect(MeshRenderer renderer) => _members.Add(renderer);

    /// <summary>Whether the members gathered now differ from those last merged, or one of them changed.</summary>
    public bool NeedsBuild()
    {
        if (BuildCount == 0 || _members.Count != _builtStamps.Count)
        {
            return true;
        }

        for (var i = 0; i < _members.Count; i++)
        {
            if (!_builtStamps.TryGetValue(_members[i], out var stamp) || stamp != Stamp(_members[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Merges the gathered members; <paramref name="builder"/> is scratch space shared by all batches.</summary>
    public void Build(MeshBuilder builder)
    {
        _builtStamps.Clear();
        BuildCount++;
        var root = Root?.Transform;
        if (AsIs(root) is { } sole)
        {
            _builtStamps[_members[0]] = Stamp(_members[0]);
            Merged = sole;
            SharesMemberMesh = true;
            return;
        }

        builder.Clear();
        for (var i = 0; i < _members.Count; i++)
        {
            var member = _members[i];
            _builtStamps[member] = Stamp(member);
            if (member.Mesh is { } mesh)
            {
                builder.AddMesh(mesh, RelativeMatrix(member.Transform, root), member.Color with { A = 1f });
            }
        }

        Merged = builder.VertexCount > 0 ? builder.Build(Root is null ? "static world" : "static " + Root.Name) : null;
        SharesMemberMesh = false;
    }

    // The sole member's mesh when merging it would only copy it: placed at the root's origin with
    // no turn or scale, and white, so its vertices and colours would come out as they are.
    private Mesh? AsIs(Transform? root)
    {
        if (root is null || _members.Count != 1 || _members[0].Mesh is not { VertexCount: > 0 } mesh)
        {
            return null;
        }

        var member = _members[0];
        return (member.Color with { A = 1f }) == Color.White && RelativeMatrix(member.Transform, root).IsIdentity ? mesh : null;
    }

    /// <summary>
    /// The placement of <paramref name="transform"/> inside <paramref name="root"/> (its world matrix
    /// when there is no root), multiplied out from the local values. Dividing by the root's world
    /// matrix instead would fail for a root scaled to zero and lose precision far down the street.
    /// </summary>
    public static Matrix4x4 RelativeMatrix(Transform transform, Transform? root)
    {
        if (root is null)
        {
            return transform.LocalToWorld;
        }

        var result = Matrix4x4.Identity;
        for (var t = transform; t is not null && !ReferenceEquals(t, root); t = t.Parent)
        {
            result *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        }

        return result;
    }
}
