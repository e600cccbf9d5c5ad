using NightSeal.Engine.Scene;

namespace NightSeal.Testing;

/// <summary>A component that only owns the sequences a test starts on another's behalf (an item's noise, the incense).</summary>
public sealed class SequenceOwner : Component;
