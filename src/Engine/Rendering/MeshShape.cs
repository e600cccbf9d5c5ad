namespace NightSeal.Engine.Rendering;

/// <summary>
/// The primitive shapes a renderer draws, each filling a unit cube centred on the origin before the
/// renderer's size scales it: a box, an upright cylinder, a sphere, an upright capsule (its ends stay
/// round whatever its size), a plane facing up (+y) and a quad facing back (-z, towards a camera
/// looking along +z).
/// </summary>
public enum MeshShape
{
    Box = 0,
    Cylinder = 1,
    Sphere = 2,
    Capsule = 3,
    Plane = 4,
    Quad = 5,
}
