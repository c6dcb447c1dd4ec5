namespace RunChase.Platform;

/// <summary>Plays clips for its object. Disabling or destroying it stops its sounds; all are silent while the window lacks the focus.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;

    /// <summary>A mixer's level on top of <see cref="Volume"/> (volume settings, ducking); 1 leaves it alone.</summary>
    public float Gain = 1f;
    public bool Mute;
    public bool Loop;
    public bool PlayOnAwake;

    private readonly List<(IAudioVoice Voice, float Volume)> shots = [];
    private IAudioVoice? main;
    private float appliedVolume = -1f;

    public bool IsPlaying => main?.IsPlaying ?? false;

    /// <summary>The volume its voices are given now: 0 when muted or while the window lacks the focus.</summary>
    public float Audible => Effective;

    // Everything is silent while the window is in the background.
    private float Effective => Mute || !Sys.HasFocus ? 0f : Math.Clamp(Volume * Gain, 0f, 1f);

    /// <summary>Plays Clip from the start (stopping a previous Play).</summary>
    public void Play()
    {
        main?.Stop();
        main = null;
        if (Clip == null)
        {
            return;
        }
        Record(Clip, Volume, oneShot: false);
        main = Audio.Backend.Play(Clip, Effective, Loop);
        appliedVolume = Effective;
        Listen();
    }

    /// <summary>Plays a clip over whatever is playing; it is not affected by Stop of Play.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip == null)
        {
            return;
        }
        Record(clip, volume * Volume, oneShot: true);
        shots.Add((Audio.Backend.Play(clip, Effective * volume, loop: false), volume));
        Listen();
    }

    public void Stop()
    {
        if (main != null && Clip != null)
        {
            AudioLog.Add(new AudioEvent(Time.NowDouble, Obj.Path, Clip.Name, 0f, false, Mute, Stop: true));
        }
        main?.Stop();
        main = null;
        foreach (var (voice, _) in shots)
        {
            voice.Stop();
        }
        shots.Clear();
    }

    protected override void Start()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (!IsPlaying && shots.Count == 0)
        {
            // Silent: off the frame list until a voice starts (with the volume of that moment).
            World.Updates.Remove(this);
            return;
        }
        float effective = Effective;
        if (effective != appliedVolume)
        {
            main?.SetVolume(effective);
            foreach (var (voice, volume) in shots)
            {
                voice.SetVolume(effective * volume);
            }
            appliedVolume = effective;
        }
        if (shots.Count > 0)
        {
            shots.RemoveAll(static s => !s.Voice.IsPlaying);
        }
    }

    protected override void OnDisable() => Stop();

    // A sounding source is called each frame, to pass volume changes on to its voices.
    private void Listen()
    {
        if (Live)
        {
            World.Updates.Add(this);
        }
    }

    private void Record(AudioClip clip, float volume, bool oneShot) =>
        AudioLog.Add(new AudioEvent(Time.NowDouble, Obj.Path, clip.Name, volume, oneShot, Mute, Stop: false));
}
