using BenchmarkDotNet.Running;
using NightSeal.Bench.Monkey;
using NightSeal.Bench.Rendering;

if (args is ["render", .. var rest])
{
    return RenderDriver.Run(rest);
}

if (args is ["monkey", .. var monkeyArgs])
{
    return MonkeyCommand.Run(monkeyArgs);
}

BenchmarkSwitcher.FromAssembly(typeof(RenderDriver).Assembly).Run(args);
return 0;
