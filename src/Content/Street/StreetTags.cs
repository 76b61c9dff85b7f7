namespace Hotlane.Content.Street;

/// <summary>The tags the rider's contact handlers recognise the street's zones and obstacles by.</summary>
public static class StreetTags
{
    public const string BaseTrigger = "BaseTrigger";
    public const string BaseDeactivate = "BaseDeactivate";
    public const string SideWall = "SideWall";
    public const string Obstacles = "Obstacles";
    public const string Breakable = "BreakableObject";
    public const string Jump = "Jump";
    public const string DeliveryLeft = "DeliveryLeft";
    public const string DeliveryRight = "DeliveryRight";
    public const string TwoX = "2X";
    public const string Shield = "Shield";
    public const string Boost = "Boost";
    public const string SuperDel = "SuperDel";
    public const string TrainSound = "TrainSound";
    public const string RiverSound = "RiverSound";

    /// <summary>The pickups of a set's power-up group, in the order of its entries: entry 0 is the one a first run shows.</summary>
    public static readonly string[] PowerUps = [TwoX, Shield, Boost, SuperDel];
}
