using RunChase.Platform;

namespace RunChase.Tests.Model;

/// <summary>
/// Answers every draw by a fixed rule: a percentage roll ([0, 100)) gives <see cref="Roll"/>,
/// any other range its lower end. Lets a whole tournament run with known coin tosses.
/// </summary>
internal sealed class RuleRandom(int roll) : IRandomSource
{
    public int Roll { get; } = roll;

    public float Range(float min, float max) => min;

    public int Range(int min, int max) => min == 0 && max == 100 ? Roll : min;
}
