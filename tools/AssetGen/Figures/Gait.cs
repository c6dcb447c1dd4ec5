using System.Numerics;

namespace RunChase.AssetGen.Figures;

/// <summary>Shared key poses: a run cycle and an upright stance, in the figure's own frame.</summary>
public static class Gait
{
    public static Pose Upright() => new()
    {
        Pelvis = new Vector3(0, 0, 82),
        FootL = new Vector3(0, 9, 0),
        FootR = new Vector3(0, -9, 0),
        HandL = new Vector3(2, 20, 44),
        HandR = new Vector3(2, -20, 44),
    };

    /// <summary>
    /// Adds a running cycle of <paramref name="frames"/> frames (a multiple of 4) starting at
    /// <paramref name="start"/>, repeated <paramref name="cycles"/> times; the last key closes the loop.
    /// </summary>
    public static void AddRun(ClipPlan clip, int start, int frames, float cycles, float stride = 22, float lean = 12, Action<Pose>? adjust = null)
    {
        var keys = RunKeys(stride, lean);
        int quarter = frames / 4;
        int total = (int)MathF.Round(frames * cycles);
        for (int f = 0; f <= total; f += quarter)
        {
            var p = keys[(f / quarter) % 4].Clone();
            adjust?.Invoke(p);
            clip.Key(start + f, p);
        }
    }

    /// <summary>Four keys of a run: left contact, passing, right contact, passing.</summary>
    public static Pose[] RunKeys(float stride, float lean)
    {
        var baseP = Upright().With(p =>
        {
            p.Lean = lean;
            p.HeadPitch = -4;
        });
        var leftPlant = baseP.With(p =>
        {
            p.Pelvis = new Vector3(0, 0, 79);
            p.FootL = new Vector3(stride, 8, 0);
            p.FootR = new Vector3(-stride * 1.1f, -8, 16);
            p.HandL = new Vector3(-14, 17, 66);
            p.HandR = new Vector3(22, -12, 82);
            p.ChestYaw = 10;
            p.HipYaw = -8;
        });
        var passA = baseP.With(p =>
        {
            p.Pelvis = new Vector3(0, 0, 84);
            p.FootL = new Vector3(-4, 8, 0);
            p.FootR = new Vector3(6, -8, 26);
            p.HandL = new Vector3(2, 19, 62);
            p.HandR = new Vector3(6, -19, 66);
        });
        var rightPlant = leftPlant.With(p =>
        {
            p.FootL = new Vector3(-stride * 1.1f, 8, 16);
            p.FootR = new Vector3(stride, -8, 0);
            p.HandL = new Vector3(22, 12, 82);
            p.HandR = new Vector3(-14, -17, 66);
            p.ChestYaw = -10;
            p.HipYaw = 8;
        });
        var passB = passA.With(p =>
        {
            p.FootL = new Vector3(6, 8, 26);
            p.FootR = new Vector3(-4, -8, 0);
        });
        return new[] { leftPlant, passA, rightPlant, passB };
    }
}
