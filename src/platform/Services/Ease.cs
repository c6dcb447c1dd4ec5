/*
 * Selects the curve Easing.Apply computes; Linear gives back the clamped progress.
 */
namespace RunChase.Platform;

public enum Ease
{
    Linear,
    OutQuad,
    InOutQuad,
    OutBack,
    OutBounce,
}
