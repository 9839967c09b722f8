using BenchmarkDotNet.Attributes;
using Korvessa.Engine;

namespace Korvessa.Bench;

/// <summary>One headless frame of a world of creature-like objects.</summary>
[MemoryDiagnoser]
public class CrowdFrame
{
    private World _world = null!;

    [Params(500)]
    public int Creatures;

    [GlobalSetup]
    public void Setup() => _world = CrowdWorld.Build(Creatures);

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);
}
