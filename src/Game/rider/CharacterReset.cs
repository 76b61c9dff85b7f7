using Hotlane.Engine.Physics;

namespace Hotlane.Game.Rider;

/// <summary>On the rider's body: notes in the log when it runs into a side wall, to trace wall contacts.</summary>
public class CharacterReset : Component
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("SideWall"))
        {
            Log.Write("Collided side ways");
        }
    }
}
