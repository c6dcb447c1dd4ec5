namespace RunChase.Platform;

/// <summary>Where random draws come from. Float ranges include both ends; int ranges exclude max.</summary>
public interface IRandomSource
{
    float Range(float min, float max);

    int Range(int min, int max);
}
