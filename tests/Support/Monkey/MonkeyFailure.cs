namespace NightSeal.Testing.Monkey;

/// <summary>The monkey found the house in a state it must never be in; the message says how to replay it.</summary>
public sealed class MonkeyFailure(string message, Exception? inner = null) : Exception(message, inner);
