namespace RunChase.Platform;

/// <summary>
/// One frame, the same in every host: input, fixed steps (FixedUpdate, then routines waiting for
/// the step), pointer events, the back key, Update, routines, tweens, web results, ad answers, LateUpdate, destroys, loads.
/// </summary>
internal static class EngineLoop
{
    public static void RunFrame(double seconds)
    {
        int steps = Time.BeginFrame(seconds);
        Input.BeginFrame();
        Sys.DeliverFocus();
        World.RunStarts();
        for (int s = 0; s < steps; s++)
        {
            Time.BeginFixedStep();
            World.RunStarts();
            CallAll(World.FixedUpdates, Kind.Fixed);
            RoutineRunner.Resume(fixedStep: true);
            Time.EndFixedStep();
        }
        PointerDispatcher.Process();
        BackDispatcher.Process();
        World.RunStarts();
        CallAll(World.Updates, Kind.Frame);
        RoutineRunner.Resume(fixedStep: false);
        Tween.Update();
        Http.Poll();
        AdNetwork.Tick();
        CallAll(World.LateUpdates, Kind.Late);
        World.FlushDestroys();
        Scenes.ProcessLoads();
    }

    /// <summary>Puts every engine service back to its starting state (a new host).</summary>
    public static void ResetAll()
    {
        World.Reset();
        Canvas.Reset();
        Time.Reset();
        Input.Reset();
        Scenes.Reset();
        PointerDispatcher.Reset();
        Tween.Reset();
        Http.Reset();
        AdNetwork.Reset();
        Sys.Reset();
        PushNotifications.Reset();
        Clipboard.Reset();
        AudioLog.Clear();
    }

    private enum Kind
    {
        Fixed,
        Frame,
        Late,
    }

    private static void CallAll(UpdateList list, Kind kind)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c == null || !c.Started)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case Kind.Fixed:
                        c.CallFixedUpdate();
                        break;
                    case Kind.Frame:
                        c.CallUpdate();
                        break;
                    default:
                        c.CallLateUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                World.Fail(e, c, kind.ToString());
            }
        }
        list.Compact();
    }
}
