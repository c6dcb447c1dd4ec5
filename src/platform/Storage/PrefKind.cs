/*
 * Tags which of PrefValue's three fields holds the stored value.
 */
namespace RunChase.Platform;

public enum PrefKind
{
    Int,
    Float,
    String,
}
