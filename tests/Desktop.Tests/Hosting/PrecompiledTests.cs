using System.Reflection;
using Hotlane.Desktop.Hosting;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

/// <summary>The code warm-up is left out only for assemblies that carry code compiled ahead.</summary>
public class PrecompiledTests
{
    [Fact]
    public void TheRuntimesOwnLibrary_IsPrecompiled_AndThisTestBuildIsNot()
    {
        // The shared framework ships ReadyToRun; a Debug test build is plain IL.
        Assert.True(Precompiled.Is(typeof(object).Assembly));
        Assert.False(Precompiled.Is(typeof(PrecompiledTests).Assembly));
    }

    [Fact]
    public void AnAssemblyWithoutAFile_IsNotPrecompiled()
    {
        var dynamic = System.Reflection.Emit.AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("in memory"), System.Reflection.Emit.AssemblyBuilderAccess.Run);
        Assert.False(Precompiled.Is(dynamic));
    }
}
