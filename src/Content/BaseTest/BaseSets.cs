using System.Numerics;
using Hotlane.Content.Demo;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Hotlane.Game.Track;

namespace Hotlane.Content.BaseTest;

/// <summary>
/// The eight base set templates and the street that stands before the first placed set. A set
/// is 30 m long toward +z from its origin. Each has its own colour and an arch halfway with as many
/// blocks on it as the template's number (1 to 8), so one can read which template was placed where;
/// a "BaseTrigger" pad just inside its start asks for the next set, and a "BaseDeactivate" zone
/// 8 m past its far end hands it back to the pool. Template 0 also carries a gate that opens as
/// the rider arrives (a variant switch).
/// </summary>
internal static class BaseSets
{
    public const int Templates = 8;
    public const float SetLength = 30f;

    public const string GateZoneName = "Gate zone";
    public const string GateOpenName = "Gate open";
    public const string GateClosedName = "Gate closed";

    /// <summary>
    /// Set-request zones over the rider's start: each asks for one set at once, so the rider sees
    /// about 90 m ahead from the first frame and new sets appear in the fog.
    /// </summary>
    public const int OpeningZones = 3;

    private const float TriggerDepth = 1f;
    private const float DeactivatePast = 8f;
    private const float GateZoneZ = 8f;
    private const float GateZ = 16f;

    public static string TemplateName(int index) => "Base set " + index;

    public static GameObject[] BuildTemplates(DemoParts parts, Transform holder)
    {
        var sets = new GameObject[Templates];
        for (var k = 0; k < Templates; k++)
        {
            sets[k] = BuildTemplate(parts, holder, k);
        }

        return sets;
    }

    /// <summary>From 10 m behind the rider's start to the first placed set's origin, with the opening zones over the start.</summary>
    public static void BuildOpening(DemoParts parts, float riderZ)
    {
        var piece = parts.Group("Opening", Vector3.Zero, staticRoot: true).Transform;
        BaseStreet.Road(parts, piece, -10f, SetLength + 10f);
        BaseStreet.Houses(parts, piece, -10f, DemoPalette.Buildings[4], seed: 40);
        BaseStreet.Houses(parts, piece, 20f, DemoPalette.Buildings[1], seed: 50);
        for (var i = 0; i < OpeningZones; i++)
        {
            BaseStreet.TriggerPad(parts, piece, riderZ - 0.3f + (i * 0.3f), depth: 0.3f);
        }
    }

    private static GameObject BuildTemplate(DemoParts parts, Transform holder, int k)
    {
        var set = parts.Group(TemplateName(k), Vector3.Zero, holder, staticRoot: true);
        var piece = set.Transform;
        var colour = DemoPalette.Buildings[k];
        BaseStreet.Road(parts, piece, 0f, SetLength);
        BaseStreet.Houses(parts, piece, 0f, colour, seed: k * 6);
        BuildArch(parts, piece, k, colour);
        BaseStreet.TriggerPad(parts, piece, TriggerDepth);
        BaseStreet.Zone(parts.World, "BaseDeactivate", "BaseDeactivate", piece, SetLength + DeactivatePast);
        if (k == 0)
        {
            BuildGate(parts, piece);
        }

        return set;
    }

    private static void BuildArch(DemoParts parts, Transform piece, int k, Color colour)
    {
        const float z = SetLength / 2f;
        parts.Box("Arch post", piece, new Vector3(-2.3f, 2f, z), new Vector3(0.3f, 4f, 0.3f), colour);
        parts.Box("Arch post", piece, new Vector3(2.3f, 2f, z), new Vector3(0.3f, 4f, 0.3f), colour);
        parts.Box("Arch beam", piece, new Vector3(0f, 4.1f, z), new Vector3(4.9f, 0.4f, 0.4f), colour);
        var count = k + 1;
        for (var b = 0; b < count; b++)
        {
            var x = (b - ((count - 1) / 2f)) * 0.55f;
            parts.Box("Arch block", piece, new Vector3(x, 4.55f, z), new Vector3(0.4f, 0.4f, 0.4f), Color.White);
        }
    }

    // Closed (a red barrier) until the rider reaches the zone 8 m before it; then open (two green flags).
    private static void BuildGate(DemoParts parts, Transform piece)
    {
        var open = parts.Group(GateOpenName, new Vector3(0f, 0f, GateZ), piece);
        for (var side = -1; side <= 1; side += 2)
        {
            parts.Shape("Flag post", open.Transform, PrimitiveShape.Cylinder, new Vector3(side * 1.6f, 1f, 0f), new Vector3(0.08f, 2f, 0.08f), Color.Gray, isStatic: false);
            parts.Shape("Flag", open.Transform, PrimitiveShape.Box, new Vector3(side * 1.35f, 1.75f, 0f), new Vector3(0.5f, 0.35f, 0.04f), Color.FromHex(0x2DC653), isStatic: false);
        }

        open.SetActive(false);

        var closed = parts.Group(GateClosedName, new Vector3(0f, 0f, GateZ), piece);
        parts.Shape("Barrier", closed.Transform, PrimitiveShape.Box, new Vector3(0f, 0.9f, 0f), new Vector3(3.4f, 0.3f, 0.15f), Color.FromHex(0xE63946), isStatic: false);
        for (var stripe = -1; stripe <= 1; stripe++)
        {
            parts.Shape("Barrier stripe", closed.Transform, PrimitiveShape.Box, new Vector3(stripe * 1.1f, 0.9f, -0.08f), new Vector3(0.35f, 0.31f, 0.02f), Color.White, isStatic: false);
        }

        var zone = BaseStreet.Zone(parts.World, GateZoneName, "Untagged", piece, GateZoneZ);
        zone.AddComponent<SubBaseHandler>(h => h.subSets = [open, closed]);
    }
}
