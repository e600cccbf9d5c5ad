using BenchmarkDotNet.Running;
using NightSeal.Bench.Rendering;

if (args is ["render", .. var rest])
{
    return RenderDriver.Run(rest);
}

BenchmarkSwitcher.FromAssembly(typeof(RenderDriver).Assembly).Run(args);
return 0;
