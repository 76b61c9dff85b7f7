/*
 * Checks the repeating fade of MaterialFadeInOut, which raises the alpha of its own renderer and
 * then lowers that of the renderer on the object in mat. The first test uses two objects to tell
 * the two fades apart, and the second uses one object for both roles. Time passes only through the
 * world's steps, so the frame counts decide which part of the loop is seen.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Track;

public sealed class MaterialFadeInOutTests : GameTest
{
    [Fact]
    public void MainFunc_FadesTheOwnRendererInAndMatsRendererOutTenStepsEach()
    {
        var t = new TestWorld();
        MeshRenderer? own = null;
        MeshRenderer? source = null;
        t.Build(_ =>
        {
            var glow = t.Create("Glow");
            own = glow.AddComponent<MeshRenderer>(r => r.Color = new Color(0.9f, 0.9f, 0.9f, 0.5f));
            var sign = t.Create("Sign");
            source = sign.AddComponent<MeshRenderer>(r => r.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f));
            glow.AddComponent<MaterialFadeInOut>(m => m.mat = sign);
        });
        var ownAlphas = new List<float>();
        var sourceAlphas = new List<float>();

        // One loop takes a little over 2 s: two one-second holds and two fades of ten short waits.
        for (var frame = 0; frame < 150; frame++)
        {
            // Comparing versions around the step records an alpha just on frames where the colour
            // was written, so the holds add no repeated values.
            var ownVersion = own!.Version;
            var sourceVersion = source!.Version;
            t.Step();
            if (own.Version != ownVersion)
            {
                ownAlphas.Add(own.Color.A);
                // The own renderer began at 0.9 grey; the fade also gives it the red, green and
                // blue of mat's renderer.
                Assert.Equal((0.2f, 0.4f, 0.6f), (own.Color.R, own.Color.G, own.Color.B));
            }

            if (source.Version != sourceVersion)
            {
                sourceAlphas.Add(source.Color.A);
                Assert.Equal((0.2f, 0.4f, 0.6f), (source.Color.R, source.Color.G, source.Color.B));
            }
        }

        // Neither fade reaches its end value: the rise runs from 0 to 0.9 and the fall from 1 to
        // 0.1.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i / 10f), ownAlphas, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => 1f - (i / 10f)), sourceAlphas, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.Equal(["OnCoroutine: 0", "OnCoroutine: 2"], t.LogLines.Where(l => l.StartsWith("OnCoroutine", StringComparison.Ordinal)));
    }

    [Fact]
    public void MainFunc_UsualSetUp_FadesItsOwnMaterialInThenOut()
    {
        var t = new TestWorld();
        MeshRenderer? own = null;
        t.Build(_ =>
        {
            var glow = t.Create("Glow");
            own = glow.AddComponent<MeshRenderer>(r => r.Color = new Color(1f, 0.5f, 0f, 1f));
            glow.AddComponent<MaterialFadeInOut>(m => m.mat = glow);
        });

        // At 1.5 s the first hold and the fade in are over, leaving 0.9. At 2.5 s the second hold
        // and the fade out are over too, leaving 0.1.
        t.StepSeconds(1.5f);
        Assert.InRange(own!.Color.A, 0.85f, 0.95f);
        t.StepSeconds(1f);
        Assert.InRange(own.Color.A, 0.05f, 0.15f);
        Assert.Equal((1f, 0.5f, 0f), (own.Color.R, own.Color.G, own.Color.B));
    }
}
