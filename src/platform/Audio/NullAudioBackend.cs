namespace RunChase.Platform;

/// <summary>Plays nothing, but a voice lasts its clip's length in real (unscaled) time.</summary>
internal sealed class NullAudioBackend : IAudioBackend
{
    public IAudioVoice Play(AudioClip clip, float volume, bool loop) => new Voice(Time.UnscaledNow + clip.Length, loop);

    private sealed class Voice(double endsAt, bool loop) : IAudioVoice
    {
        private bool stopped;

        public bool IsPlaying => !stopped && (loop || Time.UnscaledNow < endsAt);

        public void SetVolume(float volume)
        {
        }

        public void Stop() => stopped = true;
    }
}
