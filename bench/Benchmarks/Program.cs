/*
 * Picks a hand-written run by the first argument, passing the remaining ones to those that take
 * any; other command lines go whole to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Tundrels.Benchmarks;

if (args.Length > 0 && args[0] == "draw")
{
    return DrawComparison.Run(args.Skip(1).ToArray());
}

if (args.Length > 0 && args[0] == "modes")
{
    return ModeDrawComparison.Run(args.Skip(1).ToArray());
}

if (args.Length > 0 && args[0] == "soak-modes")
{
    return ModeSoak.Run(args.Skip(1).ToArray());
}

if (args.Length > 0 && args[0] == "soak-home")
{
    return HomeIdle.Run();
}

if (args.Length > 0 && args[0] == "soak")
{
    return AutoplaySoak.Run();
}

BenchmarkSwitcher.FromAssembly(typeof(SceneFrameBenchmark).Assembly).Run(args);
return 0;
