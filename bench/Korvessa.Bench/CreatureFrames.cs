using BenchmarkDotNet.Attributes;
using Korvessa.Engine;

namespace Korvessa.Bench;

/// <summary>One headless frame of the populated wood with the player fighting.</summary>
[MemoryDiagnoser]
public class ForestFrame
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup() => _world = ForestScene.Build();

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);
}

/// <summary>One headless frame of n creatures pursuing the player: the cost should grow linearly with n.</summary>
[MemoryDiagnoser]
public class PursuitFrame
{
    private World _world = null!;

    [Params(100, 200, 400)]
    public int Creatures;

    [GlobalSetup]
    public void Setup() => _world = PursuitCrowd.Build(Creatures);

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);
}
