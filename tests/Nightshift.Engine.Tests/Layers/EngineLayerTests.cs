using Nightshift.Engine;
using Nightshift.Testing;

namespace Nightshift.Engine.Tests.Layers;

/// <summary>The engine runs headless: it knows nothing of raylib or of the backend drawn over it.</summary>
public sealed class EngineLayerTests
{
    [Fact]
    public void The_engine_neither_references_nor_uses_the_desktop_backend()
    {
        var engine = typeof(Runtime).Assembly;

        Assert.DoesNotContain(engine.GetReferencedAssemblies(), a => BackendUses.BackendAssemblies.Contains(a.Name));
        Assert.Empty(engine.GetTypes().SelectMany(BackendUses.In));
    }
}
