namespace Hotlane.Engine.Physics;

/// <summary>
/// A contact that began this step and waits to be reported. The activation numbers say which
/// switch-on of each collider it belongs to: if either was switched off (and maybe on again)
/// by an earlier handler, this report is stale and is dropped.
/// </summary>
internal readonly record struct PendingContact(
    Collider Body,
    Collider Other,
    int BodyActivation,
    int OtherActivation,
    bool IsTrigger)
{
    public bool IsCurrent =>
        Body.Registered && Other.Registered
        && Body.ActivationId == BodyActivation && Other.ActivationId == OtherActivation;
}
