using Hotlane.Content.Street;
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;

namespace Hotlane.Game.Tests.Content;

/// <summary>The 48 set templates and the opening street, built once in a test scene for a whole test class.</summary>
public sealed class StreetFixture
{
    public StreetFixture()
    {
        World = new TestWorld();
        World.Build(scene =>
        {
            var street = new GameObject(scene.World, "Street");
            Templates = StreetSets.BuildTemplates(scene.World, street.Transform);
            Opening = StreetSets.BuildOpening(scene.World, street.Transform);
        });
    }

    public TestWorld World { get; }

    public GameObject[] Templates { get; private set; } = [];

    public GameObject Opening { get; private set; } = null!;
}
