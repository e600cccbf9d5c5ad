namespace NightSeal.Testing.Monkey;

/// <summary>Something that must hold of the house after every frame.</summary>
public interface IFrameCheck
{
    /// <summary>What is wrong after the frame just run, or null when all is well.</summary>
    string? Problem();
}
