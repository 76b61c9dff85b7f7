/*
 * Moves the character body that Start finds on the same object once a frame; without one, Start
 * logs it and Update does nothing.
 */
using Hotlane.Engine.Physics;

namespace Hotlane.Game.Track;

/// <summary>A development mover: drives a character body forward and sideways from the "Horizontal" axis.</summary>
public class PlayerMovement : Component
{
    public float speed;

    private CharacterBody? _body;

    protected override void Start()
    {
        _body = GetComponent<CharacterBody>();
        if (_body is null)
        {
            Log.WriteOnce("PlayerMovement:" + GameObject.Name, "PlayerMovement: " + GameObject.Name + " has no character body");
        }
    }

    protected override void Update()
    {
        if (_body is null)
        {
            return;
        }

        // The axis adds only sideways speed: speed 2 at full axis gives (2, 0, 2) per second.
        var move = new Vector3(Input.GetAxisRaw("Horizontal") * speed, 0f, speed);
        _body.Move(move * Time.DeltaTime);
    }
}
