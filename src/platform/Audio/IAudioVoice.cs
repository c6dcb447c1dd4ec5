/*
 * Lets AudioSource poll, adjust and stop a sound whichever backend plays it.
 */
namespace RunChase.Platform;

/// <summary>One playing sound.</summary>
internal interface IAudioVoice
{
    bool IsPlaying { get; }

    void SetVolume(float volume);

    void Stop();
}
