namespace Stage;

/// <summary>The built-in meshes.</summary>
public enum PrimitiveType
{
    /// <summary>No built-in mesh.</summary>
    None,
    /// <summary>A cube of side 1.</summary>
    Cube,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A flat square of 10 by 10 in the x-z plane, facing up.</summary>
    Plane,
    /// <summary>A square of 1 by 1 in the x-y plane, facing −z (towards a camera looking along +z).</summary>
    Quad,
    /// <summary>A cylinder of diameter 1 and height 2 along y.</summary>
    Cylinder,
    /// <summary>A capsule of diameter 1 and height 2 along y.</summary>
    Capsule,
}
