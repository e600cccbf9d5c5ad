using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Input;

/// <summary>A component that reads the world's input on every update, in its place in the scene's order.</summary>
internal sealed class InputReader(Action<InputState> read) : Component
{
    protected override void Update() => read(World.Input);
}
