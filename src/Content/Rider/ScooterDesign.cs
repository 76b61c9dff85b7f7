using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Rider;

/// <summary>
/// One of the five scooter silhouettes: its painted body (drawn in the variant's colour), its
/// fixed trim (tyres, seat, lights, chrome), where the rider sits and how it holds the bars, and
/// its five paint colours. Model space: x right, y up, the nose toward -z, the road at y = 0.
/// </summary>
/// <param name="Name">Names the controller and the meshes.</param>
/// <param name="Paint">White mesh: the renderer's colour is the variant's paint.</param>
/// <param name="Trim">Vertex-coloured mesh, the same in every colour.</param>
/// <param name="RearContactZ">Where the back tyre meets the road: a wheelie turns about it.</param>
/// <param name="Seat">The rider's hip, the pivot of every body motion.</param>
/// <param name="RiderLean">Forward tilt of the torso, degrees (sports machines tuck the rider).</param>
/// <param name="ArmPitch">Rest pitch of the arms so the hands meet the bars, degrees.</param>
/// <param name="Colours">The five paint colours, in colour-index order.</param>
internal sealed record ScooterDesign(
    string Name,
    Mesh Paint,
    Mesh Trim,
    float RearContactZ,
    Vector3 Seat,
    float RiderLean,
    float ArmPitch,
    Color[] Colours);
