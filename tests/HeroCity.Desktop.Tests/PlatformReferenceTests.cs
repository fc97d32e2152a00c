/*
 * Guards the layering by reading the references recorded in the built assemblies: the shared ones
 * must not name raylib, while the desktop one must.
 */
using System.Reflection;

namespace HeroCity.Desktop.Tests;

/// <summary>Only the desktop executable may know about raylib.</summary>
public sealed class PlatformReferenceTests
{
    [Theory]
    [InlineData("HeroCity.Engine")]
    [InlineData("HeroCity.Kits")]
    [InlineData("HeroCity.Game")]
    [InlineData("HeroCity.Content")]
    public void Assembly_DoesNotReferenceRaylib(string name)
    {
        var assembly = Assembly.Load(name);
        // These are direct references only; one reached through another assembly would not be
        // listed here.
        var references = assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
        Assert.DoesNotContain(references, r => r.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void DesktopAssembly_ReferencesRaylib() =>
        Assert.Contains(typeof(Hosting.DesktopHost).Assembly.GetReferencedAssemblies(), a => a.Name == "Raylib-cs");
}
