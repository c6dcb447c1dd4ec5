namespace RunChase.AssetGen.Field;

/// <summary>The field geometry the ground pictures are drawn for (field units).</summary>
public static class GroundGeometry
{
    public const float BoundaryCentreY = 650, BoundaryA = 2150, BoundaryB = 1650;
    public const float CircleA = 1150, CircleB = 950;
    public const float StrikerStumps = 0, StrikerCrease = 100, FarStumps = 1300, FarCrease = 1200;
    public const float ReturnCrease = 110, PitchHalfWidth = 140, PitchBottom = -160, PitchTop = 1460;

    /// <summary>Ground picture extent: x −2700 … 2700, y −1600 … 2900, 2 units per pixel.</summary>
    public const float GroundLeft = -2700, GroundRight = 2700, GroundBottom = -1600, GroundTop = 2900, GroundUnitsPerPixel = 2;

    /// <summary>Boundary ellipse parameter: below 1 inside the rope.</summary>
    public static float Ellipse(float x, float y, float scale = 1) =>
        MathF.Sqrt((x / (BoundaryA * scale)) * (x / (BoundaryA * scale)) + ((y - BoundaryCentreY) / (BoundaryB * scale)) * ((y - BoundaryCentreY) / (BoundaryB * scale)));
}
