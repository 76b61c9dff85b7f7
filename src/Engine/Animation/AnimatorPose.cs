using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.Animation;

/// <summary>
/// One animator's hold on the transforms its controller animates: the paths resolved to
/// transforms once, the rest value of every animated property, and the writes of a pose.
/// A value is written only when it differs, so a pose that holds still leaves the transforms'
/// cached matrices alone.
/// </summary>
internal sealed class AnimatorPose
{
    private readonly ControllerLayout _layout;
    private Transform?[]? _targets;
    private RestValue[]? _rest;

    public AnimatorPose(ControllerLayout layout, RestValue[]? rest = null)
    {
        _layout = layout;
        _rest = rest;
    }

    public bool IsBound => _targets is not null;

    /// <summary>
    /// A pose for a copy of the animator's object: it binds to the copy's own transforms, but
    /// keeps the rest values already recorded, since the copy's transforms may have been taken in
    /// the middle of a clip.
    /// </summary>
    public AnimatorPose CopyForClone() => new(_layout, _rest is null ? null : (RestValue[])_rest.Clone());

    /// <summary>Resolves every path below the animator's object and, the first time, records the rest values.</summary>
    public void Bind(Animator animator)
    {
        var root = animator.GameObject;
        var paths = _layout.Paths;
        var targets = new Transform?[paths.Length];
        for (var i = 0; i < paths.Length; i++)
        {
            var found = paths[i].Length == 0 ? root : root.Find(paths[i]);
            if (found is null)
            {
                animator.LogOnce("object at path", paths[i]);
            }

            targets[i] = found?.Transform;
        }

        _targets = targets;
        if (_rest is null)
        {
            _rest = new RestValue[_layout.PropertyKind.Length];
            for (var p = 0; p < _rest.Length; p++)
            {
                if (targets[_layout.PropertyPath[p]] is { } target)
                {
                    _rest[p] = Record(target, _layout.PropertyKind[p]);
                }
            }
        }
    }

    /// <summary>Puts back to rest every property the state does not animate.</summary>
    public void WriteRest(StateLayout state)
    {
        var properties = state.RestProperties;
        for (var i = 0; i < properties.Length; i++)
        {
            var p = properties[i];
            if (_targets![_layout.PropertyPath[p]] is not { } target)
            {
                continue;
            }

            ref readonly var rest = ref _rest![p];
            switch (_layout.PropertyKind[p])
            {
                case ClipProperty.LocalPosition:
                    SetPosition(target, rest.Vector);
                    break;
                case ClipProperty.LocalRotation:
                    SetRotation(target, rest.Rotation);
                    break;
                case ClipProperty.LocalScale:
                    SetScale(target, rest.Vector);
                    break;
                case ClipProperty.Active:
                    target.GameObject.SetActive(rest.Active);
                    break;
            }
        }
    }

    /// <summary>Writes the state's curves at <paramref name="clipTime"/>.</summary>
    public void WriteCurves(StateLayout state, float clipTime)
    {
        var curves = state.Curves;
        for (var i = 0; i < curves.Length; i++)
        {
            var p = state.CurveProperty[i];
            if (_targets![_layout.PropertyPath[p]] is not { } target)
            {
                continue;
            }

            var curve = curves[i];
            switch (curve.Property)
            {
                case ClipProperty.LocalPosition:
                    SetPosition(target, curve.Evaluate(clipTime));
                    break;
                case ClipProperty.LocalRotation:
                    SetRotation(target, Quaternion.Normalize(MathX.Euler(curve.Evaluate(clipTime))));
                    break;
                case ClipProperty.LocalScale:
                    SetScale(target, curve.Evaluate(clipTime));
                    break;
                case ClipProperty.Active:
                    target.GameObject.SetActive(curve.EvaluateActive(clipTime));
                    break;
            }
        }
    }

    private static RestValue Record(Transform target, ClipProperty kind) => kind switch
    {
        ClipProperty.LocalPosition => new RestValue { Vector = target.LocalPosition },
        ClipProperty.LocalRotation => new RestValue { Rotation = target.LocalRotation },
        ClipProperty.LocalScale => new RestValue { Vector = target.LocalScale },
        _ => new RestValue { Active = target.GameObject.ActiveSelf },
    };

    private static void SetPosition(Transform target, Vector3 value)
    {
        if (target.LocalPosition != value)
        {
            target.LocalPosition = value;
        }
    }

    private static void SetRotation(Transform target, Quaternion value)
    {
        if (target.LocalRotation != value)
        {
            target.LocalRotation = value;
        }
    }

    private static void SetScale(Transform target, Vector3 value)
    {
        if (target.LocalScale != value)
        {
            target.LocalScale = value;
        }
    }
}
