/*
 * Dispatches on the first argument: a known mode word passes the remaining arguments to its driver
 * and returns that driver's exit code, while anything else goes whole to BenchmarkDotNet's
 * switcher.
 */
using BenchmarkDotNet.Running;
using NightSeal.Bench.Bot;
using NightSeal.Bench.House;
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

if (args is ["anywhere", .. var anywhereArgs])
{
    return AnywhereCommand.Run(anywhereArgs);
}

if (args is ["bot", .. var botArgs])
{
    return BotCommand.Run(botArgs);
}

if (args is ["memory", .. var memoryArgs])
{
    return MemoryCommand.Run(memoryArgs);
}

BenchmarkSwitcher.FromAssembly(typeof(RenderDriver).Assembly).Run(args);
return 0;
