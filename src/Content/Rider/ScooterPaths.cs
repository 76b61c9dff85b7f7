namespace Hotlane.Content.Rider;

/// <summary>
/// Names of the moving parts below a scooter object, and the paths the clips animate them by.
/// The rig's origin is where the back tyre meets the road, so a wheelie lifts the nose about it
/// and a lean rolls the whole machine on its tyres.
/// </summary>
internal static class ScooterPaths
{
    public const string Rig = "Rig";
    public const string Model = "Model";
    public const string Rider = "Rider";
    public const string ArmLeft = "ArmL";
    public const string ArmRight = "ArmR";
    public const string Parcel = "Parcel";
    public const string BackBox = "Box";

    public const string RiderPath = Rig + "/" + Model + "/" + Rider;
    public const string ArmLeftPath = RiderPath + "/" + ArmLeft;
    public const string ArmRightPath = RiderPath + "/" + ArmRight;
    public const string BackBoxPath = RiderPath + "/" + BackBox;
}
