namespace NightSeal.Engine.Scene;

/// <summary>Builds an object tree in a world. Copying a template calls it again.</summary>
public delegate SceneObject Template(World world);
