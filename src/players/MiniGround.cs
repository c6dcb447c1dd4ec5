using System.Numerics;
using RunChase.Platform;

namespace RunChase.Players;

/// <summary>The mini map of the field with one dot per fielder.</summary>
public sealed class MiniGround : Component
{
    private const float FieldWidthUnits = 4586.4f;
    private const float FieldLengthUnits = 3376.8f;

    public SceneObject?[] FieldersPoint = [];
    public Vector2 MiniGroundSize = new(200f, 200f);

    internal void SetHUDFielderPosition(int index, Vector2 actualFielderPosition)
    {
        if (index < 0 || index >= FieldersPoint.Length || FieldersPoint[index] == null)
        {
            return;
        }
        var dot = FieldersPoint[index]!;
        dot.SetActive(true); // dots appear once their fielder has a place
        dot.LocalPosition = new Vector3(
            actualFielderPosition.X / FieldWidthUnits * MiniGroundSize.X,
            actualFielderPosition.Y / FieldLengthUnits * MiniGroundSize.Y,
            0f);
    }
}
