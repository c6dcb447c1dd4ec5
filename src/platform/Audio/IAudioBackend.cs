namespace RunChase.Platform;

/// <summary>Plays clips: silently in tests, through the sound card in the window.</summary>
internal interface IAudioBackend
{
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
}
