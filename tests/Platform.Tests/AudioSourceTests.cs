/*
 * Plays sounds through an in-memory backend that records a Voice for each start, so the volume
 * that reaches each sound can be read back. The test ends the first voice by hand, lets the source
 * idle, then plays again and changes volume and gain.
 */
namespace RunChase.Platform.Tests;

/// <summary>Sources pass volume changes on to what they are playing, also after falling silent.</summary>
public sealed class AudioSourceTests
{
    private readonly HeadlessHost host = new();
    private readonly Backend backend = new();

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when its audio backend
    /// is replaced.
    /// </summary>
    public AudioSourceTests() => Audio.Backend = backend;

    [Fact]
    public void ASourceThatFellSilentStillLevelsTheNextSoundsItPlays()
    {
        var source = new SceneObject("Speaker", null).AddComponent<AudioSource>();
        source.Clip = new AudioClip("tone", new short[4410], 44100, 1);
        source.Play();
        host.Step();
        backend.Voices[0].Playing = false;
        host.Step(3); // silent for a few frames

        source.Play();
        source.PlayOneShot(source.Clip, 0.5f);
        source.Volume = 0.4f;
        // Volume changes are looked at after a frame has run, not straight after the property is
        // set.
        host.Step();
        Assert.Equal(0.4f, backend.Voices[1].Volume);
        // The one-shot keeps its own scale: 0.5 × 0.4 = 0.2. With the gain of 0.5 below, the two
        // voices fall to 0.2 and 0.1.
        Assert.Equal(0.2f, backend.Voices[2].Volume);

        source.Gain = 0.5f;
        host.Step();
        Assert.Equal((0.2f, 0.1f), (backend.Voices[1].Volume, backend.Voices[2].Volume));
        Assert.Equal(1f, backend.Voices[0].Volume); // the finished one is left alone
    }

    private sealed class Backend : IAudioBackend
    {
        public List<Voice> Voices { get; } = [];

        public IAudioVoice Play(AudioClip clip, float volume, bool loop)
        {
            var voice = new Voice { Volume = volume };
            // Voices are kept in the order they start, so the test finds them by index.
            Voices.Add(voice);
            return voice;
        }
    }

    private sealed class Voice : IAudioVoice
    {
        public bool Playing { get; set; } = true;

        public float Volume { get; set; }

        public bool IsPlaying => Playing;

        public void SetVolume(float volume) => Volume = volume;

        public void Stop() => Playing = false;
    }
}
