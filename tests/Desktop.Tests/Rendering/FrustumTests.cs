using System.Numerics;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Xunit;

namespace Hotlane.Desktop.Tests.Rendering;

public class FrustumTests
{
    // The demo's camera: behind and above the rider, looking down the street toward -z.
    private static readonly Frustum View = Frustum.FromViewProjection(
        Matrix4x4.CreateLookAt(new Vector3(0f, 4f, 8f), new Vector3(0f, 0f, -20f), Vector3.UnitY)
        * RaylibMatrix.GlPerspective(MathX.ToRadians(60f), 0.5625f, 0.3f, 100f));

    [Theory]
    [InlineData(0f, 0f, -20f, true)]      // on the road ahead
    [InlineData(0f, 0f, -85f, true)]      // far, still inside the far plane
    [InlineData(0f, 0f, -95f, false)]     // just past the far plane, 100 m from the camera
    [InlineData(0f, 4f, 20f, false)]      // behind the camera
    [InlineData(-60f, 0f, -20f, false)]   // far off to the left
    [InlineData(60f, 0f, -20f, false)]    // far off to the right
    [InlineData(0f, 80f, -20f, false)]    // high above the view
    public void Box_IsKeptOnlyWhenInsideTheView(float x, float y, float z, bool visible)
    {
        var box = new MeshBounds(new Vector3(x - 0.5f, y - 0.5f, z - 0.5f), new Vector3(x + 0.5f, y + 0.5f, z + 0.5f));

        Assert.Equal(visible, View.Intersects(box));
    }

    [Fact]
    public void LongBoxCrossingTheView_IsKeptThoughItsCornersAreAllOutside()
    {
        // A road slab from behind the camera to past the far plane.
        var road = new MeshBounds(new Vector3(-2f, -0.1f, -200f), new Vector3(2f, 0f, 50f));

        Assert.True(View.Intersects(road));
    }
}
